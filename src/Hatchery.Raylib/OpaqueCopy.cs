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
/// picture is wanted at another size, and while it does the picture's own texture is let go.
/// </summary>
internal sealed class OpaqueCopy
{
    private RenderTexture2D target;
    private int askedWidth;
    private int askedHeight;
    private long askedFrame = -1;

    private bool IsHeld => target.Id != 0;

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
    public bool Fits(int width, int height) => IsHeld && target.Texture.Width == width && target.Texture.Height == height;

    /// <summary>
    /// Draws the picture into the copy with its own filtering. Leaves the window's clipping off:
    /// the caller puts its own back.
    /// </summary>
    public void Make(Texture2D picture, int width, int height)
    {
        Release();
        target = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(target.Texture, TextureFilter.Point);
        RL.EndScissorMode();
        RL.BeginTextureMode(target);
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndTextureMode();
    }

    /// <summary>Copies the picture, pixel for pixel, with its top left corner at that window pixel.</summary>
    public void Draw(int x, int y)
    {
        var size = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();

        // A render texture's rows run bottom to top, hence the negative height.
        RL.DrawTextureRec(target.Texture, size, new Vector2(x, y), Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Release()
    {
        if (IsHeld)
        {
            RL.UnloadRenderTexture(target);
            target = default;
        }
    }
}
