/*
 * Checks how SceneRenderer orders veils and draws when a translucent flat image spans the screen,
 * and how ScreenCovers.Over merges two such colours. A test builds a scene through
 * TestScenes.Start, steps a frame, then calls Draw, which renders into a VeilRecorder and hands
 * back its log. The log is compared whole, so an extra, missing or misplaced call fails. The scene
 * is held statically by the engine, not passed in, so the class joins a test collection, whose
 * tests xUnit runs one after another.
 */
using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Rendering;

/// <summary>
/// A translucent flat colour over the whole screen (the dimmer behind a panel) is told to a backend
/// that can veil its draws before anything is drawn, and is then not drawn itself: what lies beneath
/// it is drawn veiled, what lies above it as it is.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ScreenCoverTests
{
    private static readonly Color Dim = new(0.05f, 0.02f, 0.1f, 0.6f);

    /// <summary>
    /// The name is what matters here, since the recorder logs a sprite by its name and ignores its
    /// size and pivot.
    /// </summary>
    private static Sprite Named(string name) => new(name, 10, 10, 100f, new Vector2(0.5f, 0.5f));

    private static SceneObject AddWorldSprite(string name)
    {
        var o = new SceneObject(name);
        o.AddBehaviour(new SpriteRenderer { Sprite = Named(name) });
        return o;
    }

    private static UiImage AddPicture(SceneObject parent, string name)
    {
        var image = Board.AddPanel(parent, name, new Vector2(100f, 100f)).GetBehaviour<UiImage>()!;
        image.Sprite = Named(name);
        return image;
    }

    /// <summary>
    /// Anchors from zero to one stretch the image over its parent's rect, so it spans the screen
    /// under a canvas but just the view under a scroll view. Having no sprite leaves it a flat
    /// colour.
    /// </summary>
    private static UiImage AddCover(SceneObject parent, string name, Color color)
    {
        var o = new SceneObject(name, parent);
        o.AddBehaviour(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        return o.AddBehaviour(new UiImage { Color = color });
    }

    private static List<string> Draw(bool canVeil = true)
    {
        var graphics = new VeilRecorder(canVeil);
        SceneRenderer.Draw(graphics);
        return graphics.Log;
    }

    [Fact]
    public void What_lies_beneath_a_screen_dimmer_is_drawn_veiled_and_the_dimmer_itself_not()
    {
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            AddWorldSprite("creature");
            var canvas = Board.AddCanvas();
            AddPicture(canvas, "bar");
            // The dimmer comes after the bar and before the card, so the veil has to be lifted, by
            // setting Color.Clear, between those two.
            AddCover(canvas, "dim", Dim);
            AddPicture(canvas, "card");
        });
        host.StepFrames();

        // The camera's background colour first: the whole screen lies beneath the dimmer.
        Assert.Equal([$"veil {Dim}", $"rect {Color.Black}", "creature", "bar", $"veil {Color.Clear}", "card"], Draw());
    }

    [Fact]
    public void Two_dimmers_veil_what_lies_beneath_both_with_both_and_what_lies_between_with_the_upper()
    {
        var lower = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        var upper = new Color(0.9f, 0.1f, 0.3f, 0.25f);
        var host = TestScenes.Start(() =>
        {
            var low = Board.AddCanvas();
            AddPicture(low, "board");
            AddCover(low, "shop-dim", lower);
            AddPicture(low, "shop");

            // A canvas drawn later: its dimmer lies over the first canvas's.
            var high = Board.AddCanvas(sortOrder: 5);
            AddCover(high, "confirm-dim", upper);
            AddPicture(high, "confirm");
        });
        host.StepFrames();

        // The board lies beneath both dimmers, so its veil is the two merged and set once. The
        // shop comes after the lower dimmer and keeps the upper one alone. There is no camera
        // here, hence no background rect.
        Assert.Equal([$"veil {ScreenCovers.Over(lower, upper)}", "board", $"veil {upper}", "shop", $"veil {Color.Clear}", "confirm"], Draw());
    }

    [Fact]
    public void Flat_colours_that_do_not_cover_the_screen_translucently_are_drawn_as_they_are()
    {
        var host = TestScenes.Start(() =>
        {
            var canvas = Board.AddCanvas();
            AddPicture(canvas, "board");
            AddCover(canvas, "opaque", Color.Black);
            AddCover(canvas, "invisible", Color.Clear);
            AddCover(canvas, "disabled", Dim).Enabled = false;
            var partial = Board.AddPanel(canvas, "partial", new Vector2(300f, 300f)).GetBehaviour<UiImage>()!;
            partial.Color = Dim;
            var pictured = AddCover(canvas, "pictured", Dim);
            pictured.Sprite = Named("pictured");

            // Inside a scroll view everything is clipped to the view.
            var view = Board.AddPanel(canvas, "view", new Vector2(200f, 200f));
            view.AddBehaviour<UiScrollView>();
            AddCover(view, "scrolled", Dim);
        });
        host.StepFrames();

        // No veil entry may appear, as no image here qualifies as a screen dimmer. The invisible
        // and the disabled cover leave no entry at all, the white rect is the scroll view's own
        // panel, and the last rect is the cover inside it.
        Assert.Equal(["board", $"rect {Color.Black}", $"rect {Dim}", "pictured", $"rect {Color.White}", $"rect {Dim}"], Draw());
    }

    [Fact]
    public void A_backend_that_cannot_veil_is_given_the_dimmer_to_draw()
    {
        var host = TestScenes.Start(() =>
        {
            var canvas = Board.AddCanvas();
            AddPicture(canvas, "bar");
            AddCover(canvas, "dim", Dim);
            AddPicture(canvas, "card");
        });
        host.StepFrames();

        Assert.Equal(["bar", $"rect {Dim}", "card"], Draw(canVeil: false));
    }

    /// <summary>
    /// The backgrounds are black, white and a mixed colour. For red on white, the lower colour
    /// gives 0.4 + 0.03 = 0.43 and the upper then 0.301 + 0.27 = 0.571; the merged colour has to
    /// reach the same in one blend, which needs an alpha of 1 - 0.4 * 0.7 = 0.72.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.3f, 0.8f, 0.5f)]
    public void Two_colours_laid_over_each_other_make_one_that_gives_the_same_pixels(float r, float g, float b)
    {
        var below = new Color(r, g, b);
        var lower = new Color(0.05f, 0.02f, 0.1f, 0.6f);
        var upper = new Color(0.9f, 0.5f, 0.2f, 0.3f);

        var oneByOne = Blend(Blend(below, lower), upper);
        var together = Blend(below, ScreenCovers.Over(lower, upper));

        Assert.Equal(oneByOne.R, together.R, 5);
        Assert.Equal(oneByOne.G, together.G, 5);
        Assert.Equal(oneByOne.B, together.B, 5);
        // Color.Clear is the neutral start: merging a cover over it has to return that cover
        // unchanged.
        Assert.Equal(lower, ScreenCovers.Over(Color.Clear, lower));
    }

    private static Color Blend(Color below, Color over) => new(
        (below.R * (1f - over.A)) + (over.R * over.A),
        (below.G * (1f - over.A)) + (over.G * over.A),
        (below.B * (1f - over.A)) + (over.B * over.A));

    /// <summary>Logs sprites by name, flat rectangles and veils by colour, in draw order.</summary>
    private sealed class VeilRecorder(bool canVeil) : IGraphics
    {
        public List<string> Log { get; } = [];

        public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint, bool flipX) => Log.Add(sprite.Name);

        public void DrawSpriteFilled(Sprite sprite, RectF rect, FillMethod method, float amount, Color tint) => Log.Add(sprite.Name);

        public void DrawSpritePart(Sprite sprite, RectF source, RectF rect, Color tint) => Log.Add(sprite.Name);

        public void DrawRect(RectF rect, Color color) => Log.Add($"rect {color}");

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float sizePixels, Color color)
        {
        }

        public float MeasureText(ReadOnlySpan<char> text, float sizePixels) => 0f;

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
        {
        }

        public void PushClip(RectF rect)
        {
        }

        public void PopClip()
        {
        }

        /// <summary>
        /// The answer tells the renderer whether the veil was taken. On true it leaves the dimmer
        /// out of its draws; on false, which logs nothing, it must draw the dimmer in its usual
        /// place.
        /// </summary>
        public bool SetVeil(Color veil)
        {
            if (canVeil)
            {
                Log.Add($"veil {veil}");
            }

            return canVeil;
        }
    }
}
