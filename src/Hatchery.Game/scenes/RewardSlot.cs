namespace Hatchery.Game.Scenes;

/// <summary>The reward strip's button places under the top bar, left to right.</summary>
public enum RewardSlot
{
    Chest,
    DoubleIncome,
    DoubleHatch,
    Discount,
}
