using Hatchery.Engine.Assets;
using Hatchery.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// The GPU texture behind a sprite, kept in <see cref="Sprite.BackendHandle"/> so each picture is
/// read from disk once and shared by every scene: on the first frame that draws it, or beforehand
/// in a batch read in parallel (<see cref="LoadAll"/>). Pictures come with their smaller copies
/// made by the asset tool, drawn with bilinear filtering from the copy nearest the drawn size, so
/// large pictures stay smooth when drawn small.
/// </summary>
public sealed class LoadedTexture
{
    private LoadedTexture(Texture2D texture, bool valid, bool opaque)
    {
        Texture = texture;
        IsValid = valid;
        Copy = valid && opaque ? new OpaqueCopy() : null;
    }

    public Texture2D Texture { get; }

    /// <summary>For a fully opaque picture, its copy at the size it is drawn at; otherwise null.</summary>
    internal OpaqueCopy? Copy { get; }

    /// <summary>False when the file could not be read; such a sprite draws nothing.</summary>
    public bool IsValid { get; }

    /// <summary>The sprite's texture, loading it on first use.</summary>
    public static LoadedTexture For(Sprite sprite)
    {
        if (sprite.BackendHandle is LoadedTexture loaded)
        {
            return loaded;
        }

        loaded = Upload(DecodedPicture.Read(Content.SpritePath(sprite)));
        sprite.BackendHandle = loaded;
        return loaded;
    }

    /// <summary>
    /// Loads every sprite of the list not loaded yet: the files are read and decoded in parallel,
    /// then sent to the GPU one after another on this (the window's) thread.
    /// </summary>
    public static void LoadAll(IReadOnlyList<Sprite> sprites)
    {
        var missing = sprites.Where(s => s.BackendHandle is not LoadedTexture).Distinct().ToArray();
        var decoded = new DecodedPicture[missing.Length];
        Parallel.For(0, missing.Length, i => decoded[i] = DecodedPicture.Read(Content.SpritePath(missing[i])));
        for (var i = 0; i < missing.Length; i++)
        {
            missing[i].BackendHandle = Upload(decoded[i]);
        }
    }

    private static LoadedTexture Upload(DecodedPicture picture)
    {
        var hasLevels = picture.HasLevels;
        var opaque = picture.IsOpaque;
        var texture = picture.Upload();
        if (!RL.IsTextureValid(texture))
        {
            Log.Warning($"could not load picture {picture.Path}");
            return new LoadedTexture(texture, false, false);
        }

        if (!hasLevels)
        {
            // Content from before the asset tool wrote the smaller copies.
            RL.GenTextureMipmaps(ref texture);
        }

        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return new LoadedTexture(texture, true, opaque);
    }
}
