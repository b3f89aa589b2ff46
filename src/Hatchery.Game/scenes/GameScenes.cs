using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;

namespace Hatchery.Game.Scenes;

/// <summary>Registers the game's two scenes and its reset of class-level state with the engine.</summary>
public static class GameScenes
{
    private static bool registered;

    public static void Register()
    {
        SceneRunner.RegisterScene(StartSceneBuilder.Name, StartSceneBuilder.Build);
        SceneRunner.RegisterScene(Scene1Builder.Name, Scene1Builder.Build);
        if (!registered)
        {
            registered = true;
            SceneRunner.Resetting += GameStatics.ResetAll;
        }
    }
}
