using Hatchery.Engine.Hosting;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Tests.Creatures;

/// <summary>
/// A headless host playing a scene that holds only a camera at the origin: 540 × 960 pixels with
/// the default half height of 2.5, so the view spans x ±<see cref="HALF_WIDTH"/> and y ±2.5.
/// Disposing puts the engine and the statics these tests touch back to a fresh process's values.
/// </summary>
internal sealed class CameraStage : IDisposable
{
    public const string SCENE = "CameraStage";
    public const float HALF_WIDTH = 2.5f * 540f / 960f;
    public const float HALF_HEIGHT = 2.5f;

    public CameraStage()
    {
        Host = new HeadlessHost();
        SceneRunner.RegisterScene(SCENE, static () => Spawn("Main Camera").AddBehaviour<Camera>());
        Host.Load(SCENE);
    }

    public HeadlessHost Host { get; }

    /// <summary>A new root object, active in the scene, so each behaviour wakes as it is added.</summary>
    public static SceneObject Spawn(string name) => new(name);

    public void Dispose()
    {
        Host.Dispose();
        ScreenPosition.ResetStatics();
        GameManager.firstRun = false;
    }
}
