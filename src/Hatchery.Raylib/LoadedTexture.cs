using Hatchery.Engine.Assets;
using Hatchery.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// What the GPU holds of a sprite's picture, kept in <see cref="Sprite.BackendHandle"/> so each
/// picture is read from disk once and shared by every scene: on the first frame that draws it, or
/// beforehand in a batch read in parallel (<see cref="LoadAll"/>). Pictures come with their smaller
/// copies made by the asset tool, and a draw reads the copy nearest the drawn size with bilinear
/// filtering, so large pictures stay smooth when drawn small. Small pictures lie on the shared
/// atlas pages (<see cref="Levels"/>); large and fully opaque ones have a texture of their own.
/// </summary>
public sealed class LoadedTexture
{
    private LoadedTexture(Texture2D texture, PackedLevel[]? levels, int width, int height, bool valid, bool opaque)
    {
        Texture = texture;
        Levels = levels;
        Width = width;
        Height = height;
        IsValid = valid;
        Copy = valid && opaque && levels == null ? new OpaqueCopy() : null;
    }

    /// <summary>The picture's own texture, with its smaller copies as mipmaps; unset when <see cref="Levels"/> holds it.</summary>
    public Texture2D Texture { get; }

    /// <summary>For a picture on the atlas pages, each of its sizes there, full size first; otherwise null.</summary>
    public PackedLevel[]? Levels { get; }

    /// <summary>Full-size width in pixels.</summary>
    public int Width { get; }

    /// <summary>Full-size height in pixels.</summary>
    public int Height { get; }

    /// <summary>False when the file could not be read; such a sprite draws nothing.</summary>
    public bool IsValid { get; }

    /// <summary>For a fully opaque picture, its copy at the size it is drawn at; otherwise null.</summary>
    internal OpaqueCopy? Copy { get; }

    /// <summary>The sprite's picture, loading it on first use.</summary>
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
    /// then sent to the GPU one after another on this (the window's) thread, the small ones onto
    /// the atlas pages together.
    /// </summary>
    public static void LoadAll(IReadOnlyList<Sprite> sprites)
    {
        var missing = sprites.Where(s => s.BackendHandle is not LoadedTexture).Distinct().ToArray();
        var decoded = new DecodedPicture[missing.Length];
        Parallel.For(0, missing.Length, i => decoded[i] = DecodedPicture.Read(Content.SpritePath(missing[i])));
        var small = Enumerable.Range(0, missing.Length).Where(i => decoded[i].Levels != null).ToArray();
        var packed = PictureAtlas.Place([.. small.Select(i => decoded[i].Levels!)]);
        for (var k = 0; k < small.Length; k++)
        {
            missing[small[k]].BackendHandle = Packed(decoded[small[k]], packed[k]);
        }

        for (var i = 0; i < missing.Length; i++)
        {
            if (decoded[i].Levels == null)
            {
                missing[i].BackendHandle = Upload(decoded[i]);
            }
        }
    }

    private static LoadedTexture Packed(DecodedPicture picture, PackedLevel[] levels)
    {
        foreach (var level in picture.Levels!)
        {
            level?.Free();
        }

        return new LoadedTexture(default, levels, picture.Width, picture.Height, true, false);
    }

    private static LoadedTexture Upload(DecodedPicture picture)
    {
        if (picture.Levels is { } cut)
        {
            return Packed(picture, PictureAtlas.Place([cut])[0]);
        }

        var hasLevels = picture.HasLevels;
        var opaque = picture.IsOpaque;
        var texture = picture.Upload();
        if (!RL.IsTextureValid(texture))
        {
            Log.Warning($"could not load picture {picture.Path}");
            return new LoadedTexture(texture, null, 0, 0, false, false);
        }

        if (!hasLevels)
        {
            // Content from before the asset tool wrote the smaller copies.
            RL.GenTextureMipmaps(ref texture);
        }

        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return new LoadedTexture(texture, null, texture.Width, texture.Height, true, opaque);
    }
}
