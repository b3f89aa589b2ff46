using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// An opaque picture drawn straight and at a steady size (a backdrop), kept at exactly the window
/// pixels it covers. Each frame then copies it pixel for pixel with no filtering and no blending,
/// the cheapest draw a software rasteriser has, where drawing the picture itself would filter and
/// blend every pixel of the screen. The copy is made by drawing the picture once with its own
/// filtering, so it looks the same. A new size is copied only once it has held for two frames,
/// so a picture that changes size every frame keeps its ordinary draw. The copy stays until the
/// picture is wanted at another size or no frame draws it for a while, and while it stays the
/// picture's own texture is let go.
/// Beneath a flat colour laid over the whole screen (an open panel's dimmer) the copy is drawn
/// from a second one made through that veil, once the same veil has held for two frames, so the
/// frame's largest draw stays a bare copy; that one goes with the veil.
/// </summary>
internal sealed unsafe class OpaqueCopy
{
    private Texture2D copy;
    private Texture2D veiledCopy;
    private Veil veiledBy;
    private Veil veilAsked;
    private long veilAskedFrame = -1;
    private int askedWidth;
    private int askedHeight;
    private long askedFrame = -1;

    /// <summary>True while the copy is on the GPU.</summary>
    public bool IsHeld => copy.Id != 0;

    /// <summary>
    /// True when the copy should be made at this size now: it has none of that size, and the same
    /// size was asked for on the frame before.
    /// </summary>
    public bool ShouldMake(int width, int height, long frame)
    {
        if (Fits(width, height))
        {
            return false;
        }

        var steady = askedWidth == width && askedHeight == height && askedFrame == frame - 1;
        (askedWidth, askedHeight, askedFrame) = (width, height, frame);
        return steady;
    }

    /// <summary>True when the copy is there at this size.</summary>
    public bool Fits(int width, int height) => IsHeld && copy.Width == width && copy.Height == height;

    /// <summary>
    /// Draws the picture into the copy with its own filtering. Leaves the window's clipping off:
    /// the caller puts its own back.
    /// </summary>
    public void Make(Texture2D picture, int width, int height)
    {
        Release();
        copy = Drawn(picture, new Rectangle(0, 0, picture.Width, picture.Height), width, height);
    }

    /// <summary>
    /// Copies the picture, pixel for pixel, with its top left corner at that window pixel, all but
    /// the window pixels <paramref name="hidden"/> holds (empty: none).
    /// </summary>
    public void Draw(int x, int y, Rectangle hidden)
    {
        LetVeiledGo();
        Copy(copy, x, y, hidden);
    }

    /// <summary>
    /// Copies the picture as <paramref name="veil"/> leaves it from the copy made through it, made
    /// now (through <paramref name="veiling"/>, the veiled bare-texel shader set to that veil) when
    /// the same veil was asked for on the frame before. False when there is none this frame: the
    /// caller copies the picture through the veiling shader itself. Leaves the window's clipping
    /// and shader to the caller, as <see cref="Make"/> does.
    /// </summary>
    public bool DrawVeiled(int x, int y, Rectangle hidden, Veil veil, long frame, Shader veiling, Shader bare)
    {
        if (veiledCopy.Id == 0 || veiledBy != veil)
        {
            var steady = veilAsked == veil && veilAskedFrame == frame - 1;
            (veilAsked, veilAskedFrame) = (veil, frame);
            if (!steady)
            {
                return false;
            }

            LetVeiledGo();
            RL.BeginShaderMode(veiling);

            // Drawn as on the window, rows bottom to top: the new copy's rows run the same way.
            veiledCopy = Drawn(copy, new Rectangle(0, 0, copy.Width, -copy.Height), copy.Width, copy.Height);
            veiledBy = veil;
        }

        RL.BeginShaderMode(bare);
        Copy(veiledCopy, x, y, hidden);
        return true;
    }

    // The texture at that window pixel but for the hidden window pixels: as up to four bands
    // around them (above, below, left, right), whole when they miss it.
    private static void Copy(Texture2D texture, int x, int y, Rectangle hidden)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var left = Math.Clamp((int)hidden.X - x, 0, texture.Width);
        var top = Math.Clamp((int)hidden.Y - y, 0, texture.Height);
        var right = Math.Clamp((int)(hidden.X + hidden.Width) - x, 0, texture.Width);
        var bottom = Math.Clamp((int)(hidden.Y + hidden.Height) - y, 0, texture.Height);
        if (right <= left || bottom <= top)
        {
            Band(texture, x, y, 0, 0, texture.Width, texture.Height);
        }
        else
        {
            Band(texture, x, y, 0, 0, texture.Width, top);
            Band(texture, x, y, 0, bottom, texture.Width, texture.Height - bottom);
            Band(texture, x, y, 0, top, left, bottom - top);
            Band(texture, x, y, right, top, texture.Width - right, bottom - top);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // A band of the texture, in its pixels from the top left, copied to the same place of the window.
    private static void Band(Texture2D texture, int x, int y, int left, int top, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        // A render texture's rows run bottom to top, hence the rows counted from its bottom and
        // the negative height.
        var part = new Rectangle(left, texture.Height - top - height, width, -height);
        RL.DrawTextureRec(texture, part, new Vector2(x + left, y + top), Color.White);
    }

    // The part of a texture drawn at that size into a texture of its own, with the shader set now.
    private static Texture2D Drawn(Texture2D from, Rectangle part, int width, int height)
    {
        // A frame buffer with a colour texture only: a render texture would come with a depth
        // buffer as large as the colour, which drawing a flat picture never reads.
        var format = PixelFormat.UncompressedR8G8B8A8;
        var texture = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, format, 1), Width = width, Height = height, Mipmaps = 1, Format = format };
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Texture = texture };
        Rlgl.FramebufferAttach(target.Id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        RL.EndScissorMode();
        RL.BeginTextureMode(target);
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(from, part, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndTextureMode();

        // Only the colour is kept.
        Rlgl.UnloadFramebuffer(target.Id);
        RL.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    private void LetVeiledGo()
    {
        if (veiledCopy.Id != 0)
        {
            RL.UnloadTexture(veiledCopy);
            veiledCopy = default;
        }
    }

    /// <summary>Frees the copy; the picture is drawn the ordinary way until a new one is made.</summary>
    public void Release()
    {
        LetVeiledGo();
        if (IsHeld)
        {
            RL.UnloadTexture(copy);
            copy = default;
        }
    }
}
