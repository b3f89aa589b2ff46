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
/// A picture no frame has drawn for a while goes (<see cref="Lifetime"/>): its own texture and
/// opaque copy are freed, or its place on the pages is given back for other pictures; the next
/// draw, or the next scene's batch, reads it again.
/// </summary>
public sealed class LoadedTexture : IHeldPicture
{
    private readonly string path;
    private Texture2D texture;

    private LoadedTexture(string path, Texture2D texture, PackedLevel[]? levels, int width, int height, bool valid, bool opaque)
    {
        this.path = path;
        this.texture = texture;
        Levels = levels;
        Width = width;
        Height = height;
        IsValid = valid;
        Copy = valid && opaque && levels == null ? new OpaqueCopy() : null;
        LastDrawnFrame = Lifetime.Frame;
        if (valid)
        {
            Lifetime.Watch(this);
        }
    }

    /// <summary>The drawn frames, and the pictures that may go.</summary>
    internal static PictureLifetime Lifetime { get; } = new();

    /// <summary>For a picture on the atlas pages, each of its sizes there, full size first; otherwise null.</summary>
    public PackedLevel[]? Levels { get; private set; }

    /// <summary>Full-size width in pixels.</summary>
    public int Width { get; }

    /// <summary>Full-size height in pixels.</summary>
    public int Height { get; }

    /// <summary>False when the file could not be read; such a sprite draws nothing.</summary>
    public bool IsValid { get; private set; }

    /// <summary>For a fully opaque picture, its copy at the size it is drawn at; otherwise null.</summary>
    internal OpaqueCopy? Copy { get; }

    /// <summary>True while it is on the atlas pages, or its own texture or opaque copy is on the GPU.</summary>
    public bool IsHeld => Levels != null || texture.Id != 0 || Copy is { IsHeld: true };

    /// <summary>The number of the last drawn frame that asked for it.</summary>
    public long LastDrawnFrame { get; private set; }

    /// <summary>True for a picture that went and has not been read again.</summary>
    private bool WasLetGo => IsValid && !IsHeld;

    /// <summary>The sprite's picture for the frame being drawn, loading it on first use or again after it went.</summary>
    public static LoadedTexture For(Sprite sprite)
    {
        if (sprite.BackendHandle is LoadedTexture loaded)
        {
            loaded.LastDrawnFrame = Lifetime.Frame;
            if (loaded.WasLetGo)
            {
                loaded.Take(DecodedPicture.Read(loaded.path));
            }

            return loaded;
        }

        loaded = Upload(DecodedPicture.Read(Content.SpritePath(sprite)));
        sprite.BackendHandle = loaded;
        return loaded;
    }

    /// <summary>
    /// Frees its own texture and its opaque copy, or gives its place on the atlas pages back; the
    /// next draw reads the picture again.
    /// </summary>
    public void LetGo()
    {
        LetPictureGo();
        Copy?.Release();
        if (Levels != null)
        {
            PictureAtlas.Free(Levels);
            Levels = null;
        }
    }

    /// <summary>
    /// Loads every sprite of the list not loaded yet, or let go since: the files are read and
    /// decoded in parallel, then sent to the GPU one after another on this (the window's) thread,
    /// the small ones onto the atlas pages together.
    /// </summary>
    public static void LoadAll(IReadOnlyList<Sprite> sprites)
    {
        // Sprites of one file share its texture: each file is read once.
        var missing = sprites.Where(s => s.BackendHandle is not LoadedTexture).DistinctBy(s => s.Name, StringComparer.Ordinal).ToArray();
        var again = sprites.Select(s => s.BackendHandle).OfType<LoadedTexture>().Where(l => l.WasLetGo).Distinct().ToArray();
        var decoded = new DecodedPicture[missing.Length + again.Length];
        Parallel.For(0, decoded.Length, i => decoded[i] = DecodedPicture.Read(i < missing.Length ? Content.SpritePath(missing[i]) : again[i - missing.Length].path));
        var small = Enumerable.Range(0, decoded.Length).Where(i => decoded[i].Levels != null).ToArray();
        var packed = PictureAtlas.Place([.. small.Select(i => decoded[i].Levels!)]);
        for (var k = 0; k < small.Length; k++)
        {
            var i = small[k];
            if (i < missing.Length)
            {
                missing[i].BackendHandle = Packed(decoded[i], packed[k]);
            }
            else
            {
                again[i - missing.Length].TakePlaced(decoded[i], packed[k]);
            }
        }

        for (var i = 0; i < decoded.Length; i++)
        {
            if (decoded[i].Levels != null)
            {
                continue;
            }

            if (i < missing.Length)
            {
                missing[i].BackendHandle = Upload(decoded[i]);
            }
            else
            {
                again[i - missing.Length].Take(decoded[i]);
            }
        }
    }

    /// <summary>
    /// The picture's own texture, with its smaller copies as mipmaps (for a picture not on the
    /// atlas pages), read from disk again if it was let go.
    /// </summary>
    public Texture2D Picture()
    {
        if (texture.Id == 0 && IsValid)
        {
            Take(DecodedPicture.Read(path));
        }

        return texture;
    }

    /// <summary>
    /// Frees the picture's own texture while its opaque copy stands in for it; the next draw that
    /// needs it reads it again.
    /// </summary>
    internal void LetPictureGo()
    {
        if (texture.Id != 0)
        {
            RL.UnloadTexture(texture);
            texture = default;
        }
    }

    // Sends a picture read again to the GPU: onto the atlas pages or as its own texture.
    private void Take(DecodedPicture picture)
    {
        if (picture.Levels is { } cut)
        {
            TakePlaced(picture, PictureAtlas.Place([cut])[0]);
            return;
        }

        texture = Prepare(picture);
        if (texture.Id == 0)
        {
            Log.Warning($"could not load picture {path} again");
            IsValid = false;
        }
    }

    // A picture read again has its new place on the atlas pages.
    private void TakePlaced(DecodedPicture picture, PackedLevel[] levels)
    {
        FreeCut(picture);
        Levels = levels;
    }

    private static void FreeCut(DecodedPicture picture)
    {
        foreach (var level in picture.Levels!)
        {
            level?.Free();
        }
    }

    private static LoadedTexture Packed(DecodedPicture picture, PackedLevel[] levels)
    {
        FreeCut(picture);
        return new LoadedTexture(picture.Path, default, levels, picture.Width, picture.Height, true, false);
    }

    private static LoadedTexture Upload(DecodedPicture picture)
    {
        if (picture.Levels is { } cut)
        {
            return Packed(picture, PictureAtlas.Place([cut])[0]);
        }

        var opaque = picture.IsOpaque;
        var texture = Prepare(picture);
        if (texture.Id == 0)
        {
            Log.Warning($"could not load picture {picture.Path}");
            return new LoadedTexture(picture.Path, texture, null, 0, 0, false, false);
        }

        return new LoadedTexture(picture.Path, texture, null, texture.Width, texture.Height, true, opaque);
    }

    // Sends a picture with a texture of its own to the GPU, with its smaller copies.
    private static Texture2D Prepare(DecodedPicture picture)
    {
        var hasLevels = picture.HasLevels;
        var texture = picture.Upload();
        if (!RL.IsTextureValid(texture))
        {
            return default;
        }

        if (!hasLevels)
        {
            // Content from before the asset tool wrote the smaller copies.
            RL.GenTextureMipmaps(ref texture);
        }

        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
