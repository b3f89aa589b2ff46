namespace Hatchery.Game.Core;

/// <summary>The names the game's two scenes are registered and loaded by.</summary>
public static class SceneNames
{
    /// <summary>The title.</summary>
    public const string StartScene = "StartScene";

    /// <summary>The game.</summary>
    public const string Scene1 = "Scene1";
}
