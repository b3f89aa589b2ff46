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
    /// <summary>Frames an opaque picture's copy is kept after its last draw (two seconds).</summary>
    private const int CopyKeptFrames = 120;

    private readonly ClipStack clips = new();
    private readonly FontSet fonts;
    private readonly List<OpaqueCopy> heldCopies = [];
    private Letterbox box;
    private long frame;

    public RaylibGraphics(FontSet fonts)
    {
        this.fonts = fonts;
    }

    /// <summary>Starts drawing a frame into the picture.</summary>
    public void Begin(Letterbox picture)
    {
        frame++;
        box = picture;
        clips.Reset(new RectF(0, 0, picture.Width, picture.Height));
        ApplyClip(clips.Current);
    }

    /// <summary>Ends the frame's clipping and lets go of opaque copies no longer drawn.</summary>
    public void End()
    {
        RL.EndScissorMode();
        for (var i = heldCopies.Count - 1; i >= 0; i--)
        {
            if (heldCopies[i].LastDrawn < frame - CopyKeptFrames)
            {
                heldCopies[i].Release();
                heldCopies.RemoveAt(i);
            }
        }
    }

    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint, bool flipX)
    {
        var loaded = LoadedTexture.For(sprite);
        if (!loaded.IsValid || size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var texture = loaded.Texture;
        var at = box.GameToWindow(position);
        if (loaded.Copy != null && rotationDegrees == 0f && !flipX && tint == Color.White
            && TryDrawCopy(loaded.Copy, texture, at - new Vector2(pivot.X * size.X, (1f - pivot.Y) * size.Y), size))
        {
            return;
        }

        var source = new Rectangle(0, 0, flipX ? -texture.Width : texture.Width, texture.Height);
        var dest = new Rectangle(at.X, at.Y, size.X, size.Y);

        // Raylib's origin is measured from the top left of the drawn picture; y turns downwards,
        // and so does the sense of rotation.
        var origin = new Vector2(pivot.X * size.X, (1f - pivot.Y) * size.Y);
        RL.DrawTexturePro(texture, source, dest, origin, -rotationDegrees, ToRaylib(tint));
    }

    public void DrawSpriteFilled(Sprite sprite, RectF rect, FillMethod method, float amount, Color tint)
    {
        var loaded = LoadedTexture.For(sprite);
        if (!loaded.IsValid || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var texture = loaded.Texture;
        amount = Math.Clamp(amount, 0f, 1f);
        var color = ToRaylib(tint);
        switch (method)
        {
            case FillMethod.Horizontal:
                DrawPart(texture, new Rectangle(0, 0, texture.Width * amount, texture.Height), new RectF(rect.X, rect.Y, rect.Width * amount, rect.Height), color);
                break;
            case FillMethod.Vertical:
                // Filled from the bottom: the lower part of the picture, which lies at the end of
                // the texture's rows.
                var rows = texture.Height * amount;
                DrawPart(texture, new Rectangle(0, texture.Height - rows, texture.Width, rows), new RectF(rect.X, rect.Y, rect.Width, rect.Height * amount), color);
                break;
            case FillMethod.Radial:
                DrawRadial(texture, rect, amount, color);
                break;
            default:
                DrawPart(texture, new Rectangle(0, 0, texture.Width, texture.Height), rect, color);
                break;
        }
    }

    public void DrawSpritePart(Sprite sprite, RectF source, RectF rect, Color tint)
    {
        var loaded = LoadedTexture.For(sprite);
        if (loaded.IsValid)
        {
            DrawPart(loaded.Texture, new Rectangle(source.X, source.Y, source.Width, source.Height), rect, ToRaylib(tint));
        }
    }

    public void DrawRect(RectF rect, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var r = box.GameToWindow(rect);
        RL.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), ToRaylib(color));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float sizePixels, Color color)
    {
        if (text.Length == 0 || sizePixels <= 0f)
        {
            return;
        }

        fonts.Draw(text, box.GameToWindow(topLeft), sizePixels, ToRaylib(color));
    }

    public float MeasureText(ReadOnlySpan<char> text, float sizePixels) => sizePixels <= 0f ? 0f : fonts.Measure(text, sizePixels);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        RL.DrawLineEx(box.GameToWindow(from), box.GameToWindow(to), thickness, ToRaylib(color));

    public void PushClip(RectF rect) => ApplyClip(clips.Push(rect));

    public void PopClip() => ApplyClip(clips.Pop());

    public void Dispose() => fonts.Dispose();

    /// <summary>The engine's float colour as Raylib's bytes.</summary>
    public static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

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

    /// <summary>
    /// Draws an opaque picture through its copy at the window pixels it covers (its edges rounded
    /// to whole pixels); false when the ordinary draw must do it this frame.
    /// </summary>
    private bool TryDrawCopy(OpaqueCopy copy, Texture2D texture, Vector2 topLeft, Vector2 size)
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
            if (!copy.IsHeld)
            {
                heldCopies.Add(copy);
            }

            copy.Make(texture, width, height);
            ApplyClip(clips.Current);
        }

        if (!copy.Fits(width, height))
        {
            return false;
        }

        copy.Draw(x, y, frame);
        return true;
    }

    private void DrawPart(Texture2D texture, Rectangle source, RectF rect, Raylib_cs.Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var r = box.GameToWindow(rect);
        RL.DrawTexturePro(texture, source, new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, color);
    }

    private void DrawRadial(Texture2D texture, RectF rect, float amount, Raylib_cs.Color color)
    {
        Span<Vector2> border = stackalloc Vector2[RadialFill.MaxPoints];
        var count = RadialFill.BorderPoints(amount, border);
        if (count < 2)
        {
            return;
        }

        var centre = new Vector2(0.5f, 0.5f);

        // Each triangle of the fan goes in as a quad with its last corner repeated: Raylib keeps
        // textured shapes in its quad batch, and a change of mode would drop the texture.
        Rlgl.CheckRenderBatchLimit(4 * (count - 1));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < count; i++)
        {
            // The sweep runs clockwise on screen; Raylib keeps shapes wound the other way, so
            // each one goes centre, later point, earlier point.
            Vertex(rect, centre);
            Vertex(rect, border[i]);
            Vertex(rect, border[i - 1]);
            Vertex(rect, border[i - 1]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(RectF rect, Vector2 fraction)
    {
        var p = box.GameToWindow(RadialFill.InRect(rect, fraction));
        Rlgl.TexCoord2f(fraction.X, 1f - fraction.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
