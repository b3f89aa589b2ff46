using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;
using Raylib_cs;
using Color = Hatchery.Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// Draws the engine's frame with Raylib. The engine speaks game-screen pixels (origin bottom left,
/// y up); this maps them into the letterboxed picture of the window (origin top left, y down)
/// and keeps every draw inside the picture.
/// </summary>
public sealed class RaylibGraphics : IGraphics, IDisposable
{
    private static readonly RectF Whole = new(0f, 0f, 1f, 1f);

    private readonly ClipStack clips = new();
    private readonly FrameShaders shaders = new();
    private readonly FontSet fonts;
    private Letterbox box;
    private long frame;
    private RaylibInput? input;
    private bool veiled;
    private Veil veil;
    private bool drawnYet;

    // Window pixels an opaque picture drawn later in the frame hides (empty: none).
    private Rectangle hidden;

    public RaylibGraphics(FontSet fonts)
    {
        this.fonts = fonts;
    }

    /// <summary>
    /// Reads the input between draws (at most every millisecond) from now on, so a frame that takes
    /// long to draw still sees a quick click; reading the window's events does not touch the drawing.
    /// </summary>
    public void ReadInputWhileDrawing(RaylibInput reader) => input = reader;

    /// <summary>
    /// Starts drawing a frame into the picture; pictures no frame has drawn for a while go first.
    /// </summary>
    public void Begin(Letterbox picture)
    {
        frame++;
        if (LoadedTexture.Lifetime.BeginFrame() > 0)
        {
            FreedPages.GiveBack();
        }

        box = picture;
        veiled = false;
        drawnYet = false;
        hidden = default;
        clips.Reset(new RectF(0, 0, picture.Width, picture.Height));
        ApplyClip(clips.Current);
        RL.BeginShaderMode(shaders.Tinted);
    }

    // The shaders of the draws now: veiled while a flat colour is to lie over the screen.
    private Shader Tinted => veiled ? shaders.TintedVeiled : shaders.Tinted;

    /// <summary>
    /// Veils the draws that follow with the shaders' veiled forms (see <see cref="IGraphics.SetVeil"/>).
    /// Set before the frame's first draw, the picture is cleared again, to the bars' colour as the
    /// veil leaves it: where no draw covers it, the picture shows the colour the window was cleared to.
    /// </summary>
    public bool SetVeil(Color over)
    {
        var alpha = ToByte(over.A);
        if (alpha == 0)
        {
            if (veiled)
            {
                veiled = false;
                RL.BeginShaderMode(shaders.Tinted);
            }

            return true;
        }

        if (!shaders.CanVeil)
        {
            return false;
        }

        // What waits in the batch was drawn under the veil before. The veil is the colour the
        // window gets (bytes), as a blended rectangle of it would have been.
        Rlgl.DrawRenderBatchActive();
        var keeps = 255 - alpha;
        var adds = new Vector3(Share(ToByte(over.R), alpha), Share(ToByte(over.G), alpha), Share(ToByte(over.B), alpha));
        veil = new Veil(keeps, adds);
        shaders.SetVeil(veil);
        veiled = true;
        RL.BeginShaderMode(shaders.TintedVeiled);
        if (!drawnYet)
        {
            var bars = RaylibHost.BarColor;
            RL.ClearBackground(new Raylib_cs.Color(
                (byte)(Share(bars.R, keeps) + adds.X),
                (byte)(Share(bars.G, keeps) + adds.Y),
                (byte)(Share(bars.B, keeps) + adds.Z),
                bars.A));
        }

        return true;
    }

    /// <summary>
    /// Leaves out the draws lying wholly inside the area until it ends (see
    /// <see cref="IGraphics.SetHidden"/>), and the backdrop's copy draws around it. The area is
    /// taken in to whole window pixels with one more pixel off each side, so no pixel of it
    /// could show anything a left-out draw would have given.
    /// </summary>
    public void SetHidden(RectF area)
    {
        hidden = default;
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        var r = box.GameToWindow(area);
        var left = (int)MathF.Ceiling(r.X) + 1;
        var top = (int)MathF.Ceiling(r.Y) + 1;
        var right = (int)MathF.Floor(r.X + r.Width) - 1;
        var bottom = (int)MathF.Floor(r.Y + r.Height) - 1;
        if (right > left && bottom > top)
        {
            hidden = new Rectangle(left, top, right - left, bottom - top);
        }
    }

    // True when a window rectangle lies wholly inside the hidden area.
    private bool IsHidden(float x, float y, float width, float height) =>
        hidden.Width > 0f && x >= hidden.X && y >= hidden.Y
        && x + width <= hidden.X + hidden.Width && y + height <= hidden.Y + hidden.Height;

    private bool IsHidden(RectF window) => IsHidden(window.X, window.Y, window.Width, window.Height);

    /// <summary>
    /// Draws the scenery beyond the picture before the frame: the backdrop over the picture's place
    /// and mirrored copies beside it to the window's left and right edges, so every seam joins.
    /// Nothing is drawn when the picture fills the window's width.
    /// </summary>
    public static void DrawBackdrop(Sprite? sprite, Letterbox picture, int windowWidth, Color tint)
    {
        if (sprite == null || picture.X <= 0 || picture.Width <= 0)
        {
            return;
        }

        var loaded = LoadedTexture.For(sprite);
        if (!loaded.IsValid || loaded.Levels != null)
        {
            return;
        }

        var texture = loaded.Picture();
        var color = ToRaylib(tint);
        var side = Math.Max(picture.X, windowWidth - picture.X - picture.Width);
        var copies = (side + picture.Width - 1) / picture.Width;
        for (var k = 1; k <= copies; k++)
        {
            var source = new Rectangle(0, 0, k % 2 == 1 ? -texture.Width : texture.Width, texture.Height);
            RL.DrawTexturePro(texture, source, new Rectangle(picture.X - (k * picture.Width), picture.Y, picture.Width, picture.Height), Vector2.Zero, 0f, color);
            RL.DrawTexturePro(texture, source, new Rectangle(picture.X + (k * picture.Width), picture.Y, picture.Width, picture.Height), Vector2.Zero, 0f, color);
        }

        // A soft shadow along both edges of the picture sets the play area apart and hides the seams.
        var shadow = Math.Max(8, picture.Width / 24);
        var clear = new Raylib_cs.Color(0, 0, 0, 0);
        var dark = new Raylib_cs.Color(0, 0, 0, 110);
        RL.DrawRectangleGradientH(picture.X - shadow, picture.Y, shadow, picture.Height, clear, dark);
        RL.DrawRectangleGradientH(picture.X + picture.Width, picture.Y, shadow, picture.Height, dark, clear);
    }

    /// <summary>Ends the frame's clipping, shader and veil.</summary>
    public void End()
    {
        veiled = false;
        RL.EndShaderMode();
        RL.EndScissorMode();
    }

    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint, bool flipX)
    {
        Drawing();
        var loaded = LoadedTexture.For(sprite);
        if (!loaded.IsValid || size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var at = box.GameToWindow(position);

        // Raylib's origin is measured from the top left of the drawn picture; y turns downwards,
        // and so does the sense of rotation.
        var origin = new Vector2(pivot.X * size.X, (1f - pivot.Y) * size.Y);
        if (HidesSprite(at, origin, size, rotationDegrees))
        {
            return;
        }

        if (loaded.Levels is { } levels)
        {
            var level = MipLevel.Pick(levels, new Vector2(loaded.Width, loaded.Height), size);
            if (level.TryMap(Whole, new RectF(0f, 0f, size.X, size.Y), flipX, out var texels, out var covered))
            {
                // Only the part with visible pixels is drawn: the same picture, fewer pixels.
                var part = new Rectangle(at.X, at.Y, covered.Width, covered.Height);
                RL.DrawTexturePro(level.Page, texels, part, origin - new Vector2(covered.X, covered.Y), -rotationDegrees, ToRaylib(tint));
            }

            return;
        }

        if (loaded.Copy != null && rotationDegrees == 0f && !flipX && tint == Color.White
            && TryDrawCopy(loaded, loaded.Copy, at - origin, size))
        {
            return;
        }

        var texture = loaded.Picture();

        var source = new Rectangle(0, 0, flipX ? -texture.Width : texture.Width, texture.Height);
        RL.DrawTexturePro(texture, source, new Rectangle(at.X, at.Y, size.X, size.Y), origin, -rotationDegrees, ToRaylib(tint));
    }

    public void DrawSpriteFilled(Sprite sprite, RectF rect, FillMethod method, float amount, Color tint)
    {
        Drawing();
        var loaded = LoadedTexture.For(sprite);
        if (!loaded.IsValid || rect.Width <= 0f || rect.Height <= 0f || IsHidden(box.GameToWindow(rect)))
        {
            return;
        }

        var (width, height) = (loaded.Width, loaded.Height);
        amount = Math.Clamp(amount, 0f, 1f);
        var color = ToRaylib(tint);
        switch (method)
        {
            case FillMethod.Horizontal:
                DrawPart(loaded, new RectF(0, 0, width * amount, height), new RectF(rect.X, rect.Y, rect.Width * amount, rect.Height), color);
                break;
            case FillMethod.Vertical:
                // Filled from the bottom: the lower part of the picture, which lies at the end of
                // the texture's rows.
                var rows = height * amount;
                DrawPart(loaded, new RectF(0, height - rows, width, rows), new RectF(rect.X, rect.Y, rect.Width, rect.Height * amount), color);
                break;
            case FillMethod.Radial:
                DrawRadial(loaded, rect, amount, color);
                break;
            default:
                DrawPart(loaded, new RectF(0, 0, width, height), rect, color);
                break;
        }
    }

    public void DrawSpritePart(Sprite sprite, RectF source, RectF rect, Color tint)
    {
        Drawing();
        var loaded = LoadedTexture.For(sprite);
        if (loaded.IsValid && !IsHidden(box.GameToWindow(rect)))
        {
            DrawPart(loaded, source, rect, ToRaylib(tint));
        }
    }

    public void DrawRect(RectF rect, Color color)
    {
        Drawing();
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var r = box.GameToWindow(rect);
        if (IsHidden(r))
        {
            return;
        }

        RL.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), ToRaylib(color));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float sizePixels, Color color)
    {
        Drawing();
        if (text.Length == 0 || sizePixels <= 0f)
        {
            return;
        }

        fonts.Draw(text, box.GameToWindow(topLeft), sizePixels, ToRaylib(color));
    }

    public float MeasureText(ReadOnlySpan<char> text, float sizePixels) => sizePixels <= 0f ? 0f : fonts.Measure(text, sizePixels);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Drawing();
        RL.DrawLineEx(box.GameToWindow(from), box.GameToWindow(to), thickness, ToRaylib(color));
    }

    public void PushClip(RectF rect) => ApplyClip(clips.Push(rect));

    // Every draw reads the input when it is due, and marks the frame as begun.
    private void Drawing()
    {
        drawnYet = true;
        input?.PollIfDue();
    }

    public void PopClip() => ApplyClip(clips.Pop());

    public void Dispose()
    {
        fonts.Dispose();
        shaders.Dispose();
    }

    /// <summary>The engine's float colour as Raylib's bytes.</summary>
    public static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // A byte times a share in 255ths, rounded to the nearest byte as blending bytes does (never a tie).
    private static int Share(int value, int share) => ((2 * value * share) + 255) / 510;

    private void ApplyClip(RectF clip)
    {
        // Raylib's scissor replaces the one before, so the whole intersected clip is applied.
        var r = box.GameToWindow(clip);
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        var w = (int)MathF.Ceiling(r.X + r.Width) - x;
        var h = (int)MathF.Ceiling(r.Y + r.Height) - y;
        RL.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    // True when a sprite, turned about its pivot, lies wholly inside the hidden area: turned, the
    // circle about the pivot through its farthest corner holds it.
    private bool HidesSprite(Vector2 at, Vector2 origin, Vector2 size, float rotationDegrees)
    {
        if (hidden.Width <= 0f)
        {
            return false;
        }

        if (rotationDegrees == 0f)
        {
            return IsHidden(at.X - origin.X, at.Y - origin.Y, size.X, size.Y);
        }

        var reach = new Vector2(MathF.Max(origin.X, size.X - origin.X), MathF.Max(origin.Y, size.Y - origin.Y)).Length();
        return IsHidden(at.X - reach, at.Y - reach, 2f * reach, 2f * reach);
    }

    /// <summary>
    /// Draws an opaque picture through its copy at the window pixels it covers (its edges rounded
    /// to whole pixels); false when the ordinary draw must do it this frame.
    /// </summary>
    private bool TryDrawCopy(LoadedTexture loaded, OpaqueCopy copy, Vector2 topLeft, Vector2 size)
    {
        var x = (int)MathF.Round(topLeft.X);
        var y = (int)MathF.Round(topLeft.Y);
        var width = (int)MathF.Round(topLeft.X + size.X) - x;
        var height = (int)MathF.Round(topLeft.Y + size.Y) - y;

        // A picture drawn far larger than the window is left to the ordinary draw: its copy
        // would hold pixels nobody sees.
        if (width < 1 || height < 1 || width > 2 * box.Width || height > 2 * box.Height)
        {
            return false;
        }

        if (copy.ShouldMake(width, height, frame))
        {
            // The copy is the picture itself, never veiled.
            RL.BeginShaderMode(shaders.Tinted);
            copy.Make(loaded.Picture(), width, height);
            loaded.LetPictureGo();
            ApplyClip(clips.Current);
        }

        if (!copy.Fits(width, height))
        {
            RL.BeginShaderMode(Tinted);
            return false;
        }

        if (!veiled)
        {
            RL.BeginShaderMode(shaders.Plain);
            copy.Draw(x, y, hidden);
        }
        else if (!copy.DrawVeiled(x, y, hidden, veil, frame, shaders.PlainVeiled, shaders.Plain))
        {
            RL.BeginShaderMode(shaders.PlainVeiled);
            copy.Draw(x, y, hidden);
        }

        ApplyClip(clips.Current);
        RL.BeginShaderMode(Tinted);
        return true;
    }

    // Draws part of a picture (source in full-size pixels, rows from the top) into a rectangle of
    // the game screen.
    private void DrawPart(LoadedTexture loaded, RectF source, RectF rect, Raylib_cs.Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || source.Width <= 0f || source.Height <= 0f)
        {
            return;
        }

        var r = box.GameToWindow(rect);
        if (loaded.Levels is { } levels)
        {
            var level = MipLevel.Pick(levels, new Vector2(source.Width, source.Height), new Vector2(r.Width, r.Height));
            var wanted = new RectF(source.X / loaded.Width, source.Y / loaded.Height, source.Width / loaded.Width, source.Height / loaded.Height);
            if (level.TryMap(wanted, r, false, out var texels, out var covered))
            {
                RL.DrawTexturePro(level.Page, texels, new Rectangle(covered.X, covered.Y, covered.Width, covered.Height), Vector2.Zero, 0f, color);
            }

            return;
        }

        var whole = new Rectangle(source.X, source.Y, source.Width, source.Height);
        RL.DrawTexturePro(loaded.Picture(), whole, new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, color);
    }

    private void DrawRadial(LoadedTexture loaded, RectF rect, float amount, Raylib_cs.Color color)
    {
        Span<Vector2> border = stackalloc Vector2[RadialFill.MaxPoints];
        var count = RadialFill.BorderPoints(amount, border);
        if (count < 2)
        {
            return;
        }

        // A picture on the atlas is drawn from the level nearest the drawn size, each triangle cut
        // to the level's visible part; a picture of its own covers the whole texture.
        var window = box.GameToWindow(rect);
        var level = loaded.Levels is { } levels
            ? MipLevel.Pick(levels, new Vector2(loaded.Width, loaded.Height), new Vector2(window.Width, window.Height))
            : new PackedLevel(loaded.Picture(), new Rectangle(0, 0, loaded.Width, loaded.Height), Whole);

        // The fan's fractions count rows from the bottom; the level's part, from the top.
        var shows = new RectF(level.Shows.X, 1f - level.Shows.YMax, level.Shows.Width, level.Shows.Height);
        Span<Vector2> triangle = stackalloc Vector2[3];
        Span<Vector2> cut = stackalloc Vector2[ConvexClip.MaxTriangleCorners + 1];
        Span<Vector2> scratch = stackalloc Vector2[ConvexClip.MaxTriangleCorners + 1];
        var centre = new Vector2(0.5f, 0.5f);

        // Each triangle goes in as quads with their last corner repeated: Raylib keeps textured
        // shapes in its quad batch, and a change of mode would drop the texture.
        Rlgl.CheckRenderBatchLimit(4 * ConvexClip.MaxTriangleCorners * (count - 1));
        Rlgl.SetTexture(level.Page.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < count; i++)
        {
            // The sweep runs clockwise on screen; Raylib keeps shapes wound the other way, so
            // each one goes centre, later point, earlier point.
            triangle[0] = centre;
            triangle[1] = border[i];
            triangle[2] = border[i - 1];
            var corners = ConvexClip.ToRect(triangle, shows, cut, scratch);
            for (var c = 1; c + 1 < corners; c++)
            {
                Vertex(level, rect, cut[0]);
                Vertex(level, rect, cut[c]);
                Vertex(level, rect, cut[c + 1]);
                Vertex(level, rect, cut[c + 1]);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(PackedLevel level, RectF rect, Vector2 fraction)
    {
        var p = box.GameToWindow(RadialFill.InRect(rect, fraction));
        var uv = level.PageCoordinate(new Vector2(fraction.X, 1f - fraction.Y));
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
