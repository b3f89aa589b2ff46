/*
 * Checks what is drawn in a frame and in which order. Every sprite carries a name, the headless
 * host's graphics record the names as they are drawn, and the tests compare that list after
 * StepFrames. The list holds the latest frame only, so a test can change the scene, step again and
 * compare afresh.
 */
using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class DrawOrderTests
{
    private static Sprite Named(string name) => new(name, 10, 10, 100f, new Vector2(0.5f, 0.5f));

    private static SceneObject AddSprite(string name, int order, string layer = SortingLayers.Default)
    {
        var o = new SceneObject(name);
        o.AddBehaviour(new SpriteRenderer { Sprite = Named(name), SortingOrder = order, SortingLayer = layer });
        return o;
    }

    [Fact]
    public void Board_draws_by_layer_then_order_then_creation_and_the_interface_last()
    {
        SceneObject late = null!;
        var host = TestScenes.Start(() =>
        {
            // The canvas is made before any sprite, so the interface coming last cannot be a
            // result of creation order.
            var canvas = Board.AddCanvas();
            Board.AddPanel(canvas, "panel", new Vector2(100f, 100f)).GetBehaviour<UiImage>()!.Sprite = Named("ui");
            Board.AddCamera();
            // The lowest order of all, but on the Gui layer: it still draws after "front" with
            // order 10, because layers are compared first.
            AddSprite("gui-low", -5, SortingLayers.Gui);
            AddSprite("front", 10);
            AddSprite("back", -1);
            AddSprite("tie-first", 3);
            AddSprite("tie-second", 3);
            late = AddSprite("late", 0);
        });

        host.StepFrames();
        Assert.Equal(["back", "late", "tie-first", "tie-second", "front", "gui-low", "ui"], host.Graphics.Sprites);

        // Order 20 now puts "late" behind "front" in the list, though not past the Gui layer.
        // Switching it off and on must neither lose it nor draw it twice.
        late.GetBehaviour<SpriteRenderer>()!.SortingOrder = 20;
        late.SetActive(false);
        late.SetActive(true);
        host.StepFrames();
        Assert.Equal(["back", "tie-first", "tie-second", "front", "late", "gui-low", "ui"], host.Graphics.Sprites);
    }

    [Fact]
    public void Overlay_pictures_draw_where_their_interface_element_stands_above_what_came_before_and_below_what_comes_after()
    {
        var host = TestScenes.Start(() =>
        {
            var canvas = Board.AddCanvas();
            Board.AddPanel(canvas, "bar", new Vector2(100f, 100f)).GetBehaviour<UiImage>()!.Sprite = Named("bar");
            // The overlay element stands between "bar" and "panel" in the canvas. Sprites of the
            // Overlay layer are drawn when the interface reaches it, while "creature" on the
            // default layer is drawn before the whole interface.
            var overlay = new SceneObject("overlay", canvas);
            overlay.AddBehaviour<UiRect>();
            overlay.AddBehaviour<UiWorldOverlay>();
            Board.AddPanel(canvas, "panel", new Vector2(100f, 100f)).GetBehaviour<UiImage>()!.Sprite = Named("panel");
            Board.AddCamera();
            AddSprite("bubble", 0, SortingLayers.Overlay);
            AddSprite("creature", 5);
        });

        host.StepFrames();

        Assert.Equal(["creature", "bar", "bubble", "panel"], host.Graphics.Sprites);
    }

    [Fact]
    public void A_sliced_image_draws_nine_parts_and_a_stretched_one_one()
    {
        UiImage image = null!;
        var host = TestScenes.Start(() =>
        {
            var canvas = Board.AddCanvas();
            image = Board.AddPanel(canvas, "plate", new Vector2(300f, 80f)).GetBehaviour<UiImage>()!;
            image.Sprite = Named("plate");
        });

        host.StepFrames();
        Assert.Single(host.Graphics.Sprites);

        // A border of 3 on a picture 10 wide and high leaves 4 in the middle, so each side is cut
        // in three and 3 * 3 = 9 parts are drawn.
        image.SliceBorder = 3f;
        host.StepFrames();
        Assert.Equal(9, host.Graphics.Sprites.Count);
    }

    [Fact]
    public void Inactive_or_clear_things_are_not_drawn()
    {
        SceneObject hidden = null!;
        SpriteRenderer faded = null!;
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            hidden = AddSprite("hidden", 0);
            faded = AddSprite("faded", 0).GetBehaviour<SpriteRenderer>()!;
            AddSprite("shown", 0);
        });
        hidden.SetActive(false);
        // The faded sprite stays active, but with an alpha of 0 it must not reach the graphics at
        // all.
        faded.Color = Color.White.WithAlpha(0f);

        host.StepFrames();

        Assert.Equal(["shown"], host.Graphics.Sprites);
    }
}
