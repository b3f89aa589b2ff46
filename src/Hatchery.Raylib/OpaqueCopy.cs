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
/// </summary>
internal sealed unsafe class OpaqueCopy
{
    private Texture2D copy;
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

        // A frame buffer with a colour texture only: a render texture would come with a depth
        // buffer as large as the colour, which drawing a flat picture never reads.
        var format = PixelFormat.UncompressedR8G8B8A8;
        var texture = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, format, 1), Width = width, Height = height, Mipmaps = 1, Format = format };
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Texture = texture };
        Rlgl.FramebufferAttach(target.Id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        RL.EndScissorMode();
        RL.BeginTextureMode(target);
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndTextureMode();

        // Only the colour is kept.
        Rlgl.UnloadFramebuffer(target.Id);
        copy = texture;
        RL.SetTextureFilter(copy, TextureFilter.Point);
    }

    /// <summary>Copies the picture, pixel for pixel, with its top left corner at that window pixel.</summary>
    public void Draw(int x, int y)
    {
        var size = new Rectangle(0, 0, copy.Width, -copy.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();

        // A render texture's rows run bottom to top, hence the negative height.
        RL.DrawTextureRec(copy, size, new Vector2(x, y), Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Frees the copy; the picture is drawn the ordinary way until a new one is made.</summary>
    public void Release()
    {
        if (IsHeld)
        {
            RL.UnloadTexture(copy);
            copy = default;
        }
    }
}
