namespace Hatchery.Game.Scenes;

/// <summary>The bottom bar's button places, left to right; the delivery disc sits between the second and the third.</summary>
public enum BarSlot
{
    Shop,
    Upgrades,
    Encyclopedia,
    Achievements,
}
