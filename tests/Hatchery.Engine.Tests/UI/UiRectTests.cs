/*
 * Checks how anchors, pivot, size, parent and scale turn into rectangles, in canvas units and in
 * screen pixels. StartCanvas gives each test a fresh host with an empty canvas; the test then adds
 * UiRect elements beneath it and compares their computed rectangles through AssertRect. No frame
 * is stepped, so the rectangles must be right as soon as they are read. Y grows upwards from the
 * bottom edge.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class UiRectTests
{
    // At 540 x 960 the canvas is 768 units wide and 1365.33 tall; a unit is 0.703125 pixels.
    private const float Top = 960f / (540f / 768f);

    /// <summary>
    /// Load has to run the registered build action before it returns, because that action assigns
    /// the canvas handed back here. Elements can be added only after this.
    /// </summary>
    private static SceneObject StartCanvas(int width = 540, int height = 960)
    {
        var host = TestScenes.NewHost(width, height);
        SceneObject canvas = null!;
        SceneRunner.RegisterScene(TestScenes.Main, () => canvas = Board.AddCanvas());
        host.Load(TestScenes.Main);
        return canvas;
    }

    [Theory]
    //          anchor min    anchor max    pivot         position      size           expected canvas rect
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 100f, 334f, (Top / 2f) - 50f, 100f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 200f, 50f, 10f, Top - 70f, 200f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 728f, Top - 40f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, 0f, 120f, 0f, 30f, 768f, 120f)]
    [InlineData(1f, 0.5f, 1f, 0.5f, 1f, 0.5f, -16f, 0f, 64f, 64f, 688f, (Top / 2f) - 32f, 64f, 64f)]
    public void AnchorsPivotAndSizeGiveTheRectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var canvas = StartCanvas();
        var rect = new SceneObject("element", canvas).AddBehaviour(new UiRect
        {
            AnchorMin = new Vector2(minX, minY),
            AnchorMax = new Vector2(maxX, maxY),
            Pivot = new Vector2(pivotX, pivotY),
            AnchoredPosition = new Vector2(posX, posY),
            SizeDelta = new Vector2(sizeX, sizeY),
        });

        // In the second row the anchor and pivot are both the top left corner: x is 10, and y is
        // Top - 20 - 50 = Top - 70. In the third the anchors span the canvas, so the size is added
        // to it: 768 - 40 = 728 wide, with 20 left on each side.
        AssertRect(new RectF(x, y, w, h), rect.CanvasRect);
        var k = 540f / 768f;
        AssertRect(new RectF(x * k, y * k, w * k, h * k), rect.ScreenRect);
    }

    [Fact]
    public void Child_is_placed_in_its_parents_rectangle()
    {
        var canvas = StartCanvas();
        var panel = new SceneObject("panel", canvas);
        panel.AddBehaviour(new UiRect { SizeDelta = new Vector2(400f, 300f), AnchoredPosition = new Vector2(0f, 100f) });
        var corner = new SceneObject("corner", panel).AddBehaviour(new UiRect
        {
            AnchorMin = Vector2.One,
            AnchorMax = Vector2.One,
            Pivot = Vector2.One,
            SizeDelta = new Vector2(50f, 50f),
        });
        var fill = new SceneObject("fill", panel).AddBehaviour<UiRect>();
        fill.Stretch();

        // The panel's centre is at x 384, so its right edge is at 584 and a 50-wide corner begins
        // at 534. Its top edge is 150 above a centre that was itself raised by 100.
        AssertRect(new RectF(534f, (Top / 2f) + 100f + 150f - 50f, 50f, 50f), corner.CanvasRect);
        AssertRect(new RectF(184f, (Top / 2f) + 100f - 150f, 400f, 300f), fill.CanvasRect);
        Assert.Equal(new Vector2(400f, 300f), fill.Size);
    }

    [Fact]
    public void Parent_scale_scales_children_about_the_pivot()
    {
        var canvas = StartCanvas();
        var panel = new SceneObject("panel", canvas) { LocalScale = new Vector3(0.5f, 0.5f, 1f) };
        panel.AddBehaviour(new UiRect { SizeDelta = new Vector2(200f, 100f) });
        var badge = new SceneObject("badge", panel).AddBehaviour(new UiRect
        {
            AnchoredPosition = new Vector2(100f, 0f),
            SizeDelta = new Vector2(40f, 40f),
        });

        AssertRect(new RectF(334f, (Top / 2f) - 25f, 100f, 50f), panel.GetBehaviour<UiRect>()!.CanvasRect);
        // The parent's scale of 0.5 halves the offset as well as the size: 100 becomes 50 and 40
        // becomes 20, so the left edge is 384 + 50 - 10 = 424.
        AssertRect(new RectF(384f + 50f - 10f, (Top / 2f) - 10f, 20f, 20f), badge.CanvasRect);
    }

    [Fact]
    public void Setting_the_screen_position_moves_the_pivot_there()
    {
        var canvas = StartCanvas(1080, 1920);
        var panel = new SceneObject("panel", canvas) { LocalScale = new Vector3(2f, 2f, 1f) };
        panel.AddBehaviour(new UiRect { SizeDelta = new Vector2(200f, 200f) });
        var icon = new SceneObject("icon", panel).AddBehaviour(new UiRect { Pivot = Vector2.Zero, SizeDelta = new Vector2(10f, 10f) });

        // The target is in pixels, while the icon sits under a doubled panel on a canvas scaled by
        // 1.40625, so one of its units covers 2.8125 pixels. The setter has to undo both factors.
        icon.ScreenPosition = new Vector2(100f, 1500f);

        Assert.True(Vector2.Distance(new Vector2(100f, 1500f), icon.ScreenPosition) < 1e-2f);
        // The pivot is zero, so the rectangle's lower left corner must land on the same point.
        Assert.True(Vector2.Distance(new Vector2(100f, 1500f), new Vector2(icon.ScreenRect.X, icon.ScreenRect.Y)) < 1e-2f);
        Assert.Equal(1080f / 768f, Canvas.Scale, 5);
    }

    private static void AssertRect(RectF expected, RectF actual)
    {
        // The sides are compared within 0.01, since the scale factors leave small float rounding
        // errors.
        var close = MathF.Abs(expected.X - actual.X) < 1e-2f && MathF.Abs(expected.Y - actual.Y) < 1e-2f
            && MathF.Abs(expected.Width - actual.Width) < 1e-2f && MathF.Abs(expected.Height - actual.Height) < 1e-2f;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
