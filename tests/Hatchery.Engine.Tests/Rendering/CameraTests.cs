/*
 * Checks the camera's conversions between world, screen and viewport, by going there and back and
 * by comparing known points. StartCamera builds a scene with a single camera for a given screen
 * size. The screen and viewport conversions are static, so they work on the screen of the host
 * started last.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class CameraTests
{
    private static Camera StartCamera(int width, int height, Vector3 position)
    {
        var host = TestScenes.NewHost(width, height);
        Camera camera = null!;
        SceneRunner.RegisterScene(TestScenes.Main, () =>
        {
            var o = new SceneObject("camera") { LocalPosition = position };
            camera = o.AddBehaviour<Camera>();
        });
        // The builder runs during the load, which is what fills the camera variable returned
        // below.
        host.Load(TestScenes.Main);
        return camera;
    }

    [Theory]
    [InlineData(540, 960, 0f, 0f)]
    [InlineData(1080, 1920, 0f, 0f)]
    [InlineData(600, 800, 0.5f, -1f)]
    public void Conversions_round_trip(int width, int height, float cameraX, float cameraY)
    {
        var camera = StartCamera(width, height, new Vector3(cameraX, cameraY, -10f));
        // The last point lies far outside the view: conversions must not clamp to the screen.
        Vector3[] points = [Vector3.Zero, new(1.3f, -2.2f, 0f), new(-1.25f, 2.4f, 0f), new(7f, 9f, 0f)];

        foreach (var world in points)
        {
            var screen = camera.WorldToScreenPoint(world);
            AssertClose(world, camera.ScreenToWorldPoint(screen));
            var viewport = camera.WorldToViewportPoint(world);
            AssertClose(world, camera.ViewportToWorldPoint(viewport));
            AssertClose(viewport, Camera.ScreenToViewportPoint(screen));
            AssertClose(screen, Camera.ViewportToScreenPoint(viewport));
        }
    }

    [Fact]
    public void Camera_centre_is_the_middle_of_the_screen_and_the_edges_are_its_half_sizes()
    {
        var camera = StartCamera(540, 960, new Vector3(1f, 2f, 0f));

        Assert.Same(camera, Camera.Main);
        AssertClose(new Vector3(270f, 480f, 0f), camera.WorldToScreenPoint(new Vector3(1f, 2f, 0f)));
        // The view reaches 2.5 units up and down from the camera, so its lower left corner is
        // viewport (0, 0) and its upper right (1, 1).
        AssertClose(new Vector3(0f, 0f, 0f), camera.WorldToViewportPoint(new Vector3(1f - camera.HalfWidth, 2f - 2.5f, 0f)));
        AssertClose(new Vector3(1f, 1f, 0f), camera.WorldToViewportPoint(new Vector3(1f + camera.HalfWidth, 2f + 2.5f, 0f)));
        // 960 pixels over a height of 5 units give 192 pixels per unit. The half width follows
        // from the screen's shape: 2.5 * 540 / 960 = 1.40625.
        Assert.Equal(192f, camera.PixelsPerUnit, 3);
        Assert.Equal(2.5f * 540f / 960f, camera.HalfWidth, 4);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // The distance covers z too, so a conversion that brought back the camera's depth of -10
        // would fail.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
