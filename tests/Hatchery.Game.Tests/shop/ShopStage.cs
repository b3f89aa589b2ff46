using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

/// <summary>Playing the shop as the player does: through its buttons on screen.</summary>
internal static class ShopStage
{
    public static StoreManager Store => SceneRunner.FindObjectOfType<StoreManager>(includeInactive: true)!;

    /// <summary>Taps the middle of an interface element and lets the frame run.</summary>
    public static void TapUi(this GameWorld world, UiButton button) => world.Host.TapScreen(button.TargetImage!.Rect.ScreenRect.Center);

    /// <summary>Presses at one screen point, moves to another over some frames and releases there.</summary>
    public static void DragScreen(this GameWorld world, Vector2 from, Vector2 to, int frames = 10)
    {
        world.Host.MovePointer(from);
        world.Host.StepFrames();
        world.Host.PointerDown();
        world.Host.StepFrames();
        for (var i = 1; i <= frames; i++)
        {
            world.Host.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            world.Host.StepFrames();
        }

        world.Host.PointerUp();
        world.Host.StepFrames();
    }

    /// <summary>Taps the shop button of the bottom bar.</summary>
    public static StoreManager OpenShop(this GameWorld world)
    {
        world.TapUi(BuyAnimalBtn.instance!.button);
        world.Host.StepFrames();
        return Store;
    }

    /// <summary>True when the tip of the interface pointer's arrow rests on the middle of the element's top edge.</summary>
    public static bool PointsAt(UiRect hint, UiButton target)
    {
        var arrow = hint.ScreenRect;
        var aim = target.TargetImage!.Rect.ScreenRect;
        return MathF.Abs(arrow.Center.X - aim.Center.X) < 0.5f
            && MathF.Abs(arrow.Y + (arrow.Height * StoreManager.POINTER_TIP_HEIGHT) - aim.YMax) < 0.5f;
    }

    public static CreatureItemDisplay Row(this StoreManager store, string objectID) =>
        store.itemsArray.Find(r => r.item.objectID == objectID)!;
}
