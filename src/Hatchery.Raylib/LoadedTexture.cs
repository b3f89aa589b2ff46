using Hatchery.Engine.Assets;
using Hatchery.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// The GPU texture behind a sprite, kept in <see cref="Sprite.BackendHandle"/> so each picture is
/// read from disk once, on the first frame that draws it. Mipmaps with trilinear filtering keep
/// large pictures smooth when they are drawn small.
/// </summary>
public sealed class LoadedTexture
{
    private LoadedTexture(Texture2D texture, bool valid)
    {
        Texture = texture;
        IsValid = valid;
    }

    public Texture2D Texture { get; }

    /// <summary>False when the file could not be read; such a sprite draws nothing.</summary>
    public bool IsValid { get; }

    /// <summary>The sprite's texture, loading it on first use.</summary>
    public static LoadedTexture For(Sprite sprite)
    {
        if (sprite.BackendHandle is LoadedTexture loaded)
        {
            return loaded;
        }

        loaded = Load(Content.SpritePath(sprite));
        sprite.BackendHandle = loaded;
        return loaded;
    }

    private static LoadedTexture Load(string path)
    {
        var texture = RL.LoadTexture(path);
        if (!RL.IsTextureValid(texture))
        {
            Log.Warning($"could not load picture {path}");
            return new LoadedTexture(texture, false);
        }

        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return new LoadedTexture(texture, true);
    }
}
