namespace Hatchery.Game.Services;

/// <summary>Where the local ad services play their ads: the full-screen card of the game scene.</summary>
public interface IAdScreen
{
    /// <summary>Plays an ad; false when the screen is busy with another one.</summary>
    bool Play(AdShowing showing);
}
