using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// One texture holding many pictures side by side, filled row by row as they load; the place of a
/// picture that went is taken by a later one.
/// </summary>
internal sealed unsafe class AtlasPage
{
    private readonly ShelfPacker packer;

    private AtlasPage(Texture2D texture)
    {
        Texture = texture;
        packer = new ShelfPacker(texture.Width, texture.Height);
    }

    public Texture2D Texture { get; }

    /// <summary>A new empty page of that size on the GPU; call on the window's thread.</summary>
    public static AtlasPage Create(int width, int height)
    {
        // No pixels are sent: every texel a draw reads is written when its picture arrives.
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return new AtlasPage(texture);
    }

    /// <summary>Copies the level onto the page if it has room; false when it has none.</summary>
    public bool TryPlace(PaddedLevel level, out PackedLevel placed)
    {
        if (!packer.TryPlace(level.Width, level.Height, out var x, out var y))
        {
            placed = default;
            return false;
        }

        RL.UpdateTextureRec(Texture, new Rectangle(x, y, level.Width, level.Height), level.Pixels);

        // The texels inside the copied border.
        placed = new PackedLevel(Texture, new Rectangle(x + 1, y + 1, level.Width - 2, level.Height - 2), level.Shows);
        return true;
    }

    /// <summary>Gives back the place of a level copied here, border included, for a later one.</summary>
    public void Free(PackedLevel placed)
    {
        var texels = placed.Texels;
        packer.Free((int)texels.X - 1, (int)texels.Y - 1, (int)texels.Width + 2, (int)texels.Height + 2);
    }
}
