using System.Numerics;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

/// <summary>Setting up boards for the game tests and reading them back.</summary>
internal static class BoardSetup
{
    /// <summary>A saved game past its tutorial: no first-start egg, no hints, delivery running.</summary>
    public static GameManager StartPastTutorial(this GameWorld world, params (string Key, string Value)[] saved)
    {
        world.WriteSave([("first_run", "1"), .. saved]);
        return world.StartGame();
    }

    /// <summary>Puts a creature of the species on the board at a point, as a hatch would, and lets it start.</summary>
    public static FusionMaterial Put(this GameWorld world, string objectID, float x, float y)
    {
        var creature = world.Manager.SpawnAnimal(objectID)!;
        creature.Object.Position = new Vector3(x, y, 0f);
        creature.Object.SetActive(true);
        world.Host.StepFrames();
        return creature;
    }

    /// <summary>The creatures (shown or hidden) under a world's node.</summary>
    public static List<FusionMaterial> CreaturesIn(WorldContainer world)
    {
        var list = new List<FusionMaterial>();
        world.Object.GetBehavioursInChildren(list, includeInactive: true);
        return list;
    }

    /// <summary>
    /// True when an object of the collider's size at this position lies inside the camera's view
    /// with the free margins above and below, as the screen bounds keep it.
    /// </summary>
    public static bool IsOnScreen(Vector3 position, Collider2D collider, float tolerance = 0.02f) =>
        IsOnScreen(position, new Vector3(collider.Bounds.Size, 0f), tolerance);

    /// <summary>True when an object of this size at this position lies inside the free area.</summary>
    public static bool IsOnScreen(Vector3 position, Vector3 size, float tolerance = 0.02f)
    {
        var camera = Camera.Main!;
        var topRight = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        var bottomLeft = camera.ViewportToWorldPoint(new Vector3(0f, 0f, 0f));
        return position.X + (size.X / 2f) <= topRight.X + tolerance
            && position.X - (size.X / 2f) >= bottomLeft.X - tolerance
            && position.Y + (size.Y / 2f) + ScreenPosition.offsetUp <= topRight.Y + tolerance
            && position.Y - (size.Y / 2f) - ScreenPosition.offsetDown >= bottomLeft.Y - tolerance;
    }
}
