/*
 * Checks which area the renderer announces as hidden, when it does so and when it must not. Each
 * test builds a scene, steps a frame for the host and then calls Draw, which renders the scene
 * again into a recorder. The recorder logs sprite names and SetHidden calls in one list, so the
 * position of an entry shows its moment in the drawing. Areas are compared as text, written by the
 * same Hidden method on both sides.
 */
using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Rendering;

/// <summary>
/// The topmost interface picture that says it is wholly opaque inside (a popup's card) tells the
/// backend, before anything is drawn, the part of the screen it will hide, and ends it just before
/// it is drawn itself: what lies above it is drawn as ever.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class OpaqueCoverTests
{
    /// <summary>
    /// Measured in pixels of the picture, not of the screen; the tests scale it to the size the
    /// card is drawn at.
    /// </summary>
    private const float Inset = 32f;

    private static Sprite Picture(string name) => new(name, 600, 520, 100f, new Vector2(0.5f, 0.5f));

    /// <summary>
    /// By default the border of 160 is wider than the inset of 32, and the card measures the same
    /// as its picture, 600 by 520. Each test changes only what it is about.
    /// </summary>
    private static UiImage AddCard(SceneObject parent, string name, Vector2 size, float border = 160f)
    {
        var image = Board.AddPanel(parent, name, size).GetBehaviour<UiImage>()!;
        image.Sprite = Picture(name);
        image.SliceBorder = border;
        image.OpaqueInset = Inset;
        return image;
    }

    private static UiImage AddPicture(SceneObject parent, string name)
    {
        var image = Board.AddPanel(parent, name, new Vector2(100f, 100f)).GetBehaviour<UiImage>()!;
        image.Sprite = new Sprite(name, 10, 10, 100f, new Vector2(0.5f, 0.5f));
        return image;
    }

    /// <summary>
    /// A new recorder is used for each call, so the log holds exactly one pass and its first entry
    /// is the first thing the renderer did.
    /// </summary>
    private static List<string> Draw()
    {
        var graphics = new HiddenRecorder();
        SceneRenderer.Draw(graphics);
        return graphics.Log;
    }

    private static string Hidden(RectF area) => $"hidden {area}";

    /// <summary>
    /// The inset is taken off at both ends, hence twice from the width and height. A width of 600
    /// with an inset of 32 leaves 536.
    /// </summary>
    private static RectF Shrunk(RectF r, float x, float y) => new(r.X + x, r.Y + y, r.Width - (2f * x), r.Height - (2f * y));

    [Fact]
    public void A_sliced_card_hides_its_inner_part_from_the_frame_start_until_it_is_drawn()
    {
        UiImage card = null!;
        var host = TestScenes.Start(() =>
        {
            var canvas = Board.AddCanvas();
            AddPicture(canvas, "bar");
            card = AddCard(canvas, "card", new Vector2(600f, 520f));
            AddPicture(card.Object, "button");
        });
        host.StepFrames();

        // The border keeps one scale both ways, so the inset is the same number of screen pixels on every side.
        var screen = card.Rect.ScreenRect;
        // The card is as wide as its picture, so screen width over 600 is the scale of the border.
        // At a screen width of 300 the inset would be 16.
        var inset = Inset * screen.Width / 600f;
        var log = Draw();
        Assert.Equal(Hidden(Shrunk(screen, inset, inset)), log[0]);
        // The empty area ends the hiding. It must come directly before "card", or the card itself
        // would be held back; "bar" lies beneath and is drawn while the hiding is in force.
        Assert.Equal(["bar", Hidden(default), "card"], log[1..4]);
        Assert.Equal("button", log[^1]);
    }

    [Fact]
    public void A_stretched_card_hides_its_inset_scaled_along_each_side_and_the_topmost_card_is_the_one()
    {
        UiImage upper = null!;
        var host = TestScenes.Start(() =>
        {
            var low = Board.AddCanvas();
            AddCard(low, "lower", new Vector2(600f, 520f));
            var high = Board.AddCanvas(sortOrder: 5);
            // Without a border the picture is stretched unevenly: 300 of 600 is half, 780 of 520
            // is one and a half. Before canvas scaling the inset of 32 thus becomes 16 at the
            // sides and 48 at top and bottom.
            upper = AddCard(high, "upper", new Vector2(300f, 780f), border: 0f);
        });
        host.StepFrames();

        var screen = upper.Rect.ScreenRect;
        var log = Draw();
        // The lower card would qualify too, but only the area of the upper one is announced, and
        // it stays in force while "lower" is drawn.
        Assert.Equal([Hidden(Shrunk(screen, Inset * screen.Width / 600f, Inset * screen.Height / 520f)), "lower", Hidden(default), "upper"], log[..4]);
    }

    /// <summary>
    /// Each row breaks a single condition of a card that would otherwise hide its inside. An inset
    /// of 161 is just past the border of 160, and an alpha of 0.99 already lets something through.
    /// </summary>
    public static TheoryData<string, Action<UiImage>> NotOpaque => new()
    {
        { "no inset told", image => image.OpaqueInset = 0f },
        { "translucent", image => image.Color = new Color(1f, 1f, 1f, 0.99f) },
        { "filled in part", image => image.FillMethod = FillMethod.Horizontal },
        { "inset beyond the border", image => image.OpaqueInset = 161f },
        { "no picture", image => image.Sprite = null },
        { "disabled", image => image.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(NotOpaque))]
    public void A_card_that_may_show_what_lies_beneath_hides_nothing(string why, Action<UiImage> change)
    {
        // The change is applied while the scene is being built, before any frame is drawn.
        var host = TestScenes.Start(() => change(AddCard(Board.AddCanvas(), "card", new Vector2(600f, 520f))));
        host.StepFrames();

        Assert.True(!Draw().Exists(entry => entry.StartsWith("hidden", StringComparison.Ordinal)), why);
    }

    [Fact]
    public void A_card_inside_a_scroll_view_hides_nothing()
    {
        var host = TestScenes.Start(() =>
        {
            // The view is larger than the card, 700 by 700 against 600 by 520, so the card fits
            // inside it and is ruled out merely for being in a scroll view.
            var view = Board.AddPanel(Board.AddCanvas(), "view", new Vector2(700f, 700f));
            view.AddBehaviour<UiScrollView>();
            AddCard(view, "card", new Vector2(600f, 520f));
        });
        host.StepFrames();

        Assert.DoesNotContain(Draw(), entry => entry.StartsWith("hidden", StringComparison.Ordinal));
    }

    /// <summary>Logs sprites by name and hidden areas, in draw order.</summary>
    private sealed class HiddenRecorder : IGraphics
    {
        public List<string> Log { get; } = [];

        public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint, bool flipX) => Log.Add(sprite.Name);

        public void DrawSpriteFilled(Sprite sprite, RectF rect, FillMethod method, float amount, Color tint) => Log.Add(sprite.Name);

        // A sliced picture is drawn in nine parts: logged once.
        public void DrawSpritePart(Sprite sprite, RectF source, RectF rect, Color tint)
        {
            // Only a name equal to the last entry is dropped, so the nine parts merge as long as
            // nothing else is logged between them.
            if (Log.Count == 0 || Log[^1] != sprite.Name)
            {
                Log.Add(sprite.Name);
            }
        }

        public void DrawRect(RectF rect, Color color) => Log.Add("rect");

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float sizePixels, Color color)
        {
        }

        /// <summary>
        /// No test here looks at text, so a width of 0 is enough; text, lines and clips leave no
        /// trace in the log.
        /// </summary>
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

        public void SetHidden(RectF area) => Log.Add(Hidden(area));
    }
}
