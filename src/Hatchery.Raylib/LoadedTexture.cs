using Hatchery.Engine.Assets;
using Hatchery.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// The GPU texture behind a sprite, kept in <see cref="Sprite.BackendHandle"/> so each picture is
/// read from disk once, on the first frame that draws it, and shared by every scene. Pictures come
/// with their smaller copies made by the asset tool (<see cref="MipLevels"/>), drawn with bilinear
/// filtering from the copy nearest the drawn size, so large pictures stay smooth when drawn small.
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
        var texture = MipLevels.TryLoad(path, out var withLevels) ? withLevels : RL.LoadTexture(path);
        if (!RL.IsTextureValid(texture))
        {
            Log.Warning($"could not load picture {path}");
            return new LoadedTexture(texture, false);
        }

        if (texture.Mipmaps <= 1)
        {
            // Content from before the asset tool wrote the smaller copies.
            RL.GenTextureMipmaps(ref texture);
        }

        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return new LoadedTexture(texture, true);
    }
}
