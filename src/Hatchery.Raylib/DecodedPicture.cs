using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// A picture read from disk into memory, ready to go to the GPU: with its smaller copies from the
/// asset tool when "NAME.mips.png" is there (every level after the full-size one, each half the
/// size of the one before, rounded down, at least one pixel, stacked top to bottom at its left
/// edge), laid end to end as the texture upload wants them. A small picture with its copies that
/// is not fully opaque is then cut, level by level, to the part worth drawing, for the atlas pages.
/// Reading touches no GPU state, so several pictures can be read at once on other threads;
/// uploading happens on the window's.
/// </summary>
internal sealed unsafe class DecodedPicture
{
    private const int BytesPerPixel = 4;

    /// <summary>Picture files from this size on have their smaller copies decoded on another thread.</summary>
    private const long LargeFileBytes = 128 * 1024;

    private Image image;
    private readonly bool ownData;

    private DecodedPicture(string path, Image image, bool ownData, bool opaque)
    {
        Path = path;
        this.image = image;
        this.ownData = ownData;
        IsOpaque = opaque;
        Width = image.Width;
        Height = image.Height;
    }

    public string Path { get; }

    /// <summary>True when the smaller copies came with the picture.</summary>
    public bool HasLevels => image.Mipmaps > 1;

    /// <summary>True when every pixel of the full-size picture is fully opaque.</summary>
    public bool IsOpaque { get; }

    /// <summary>Full-size width in pixels (0 when the file could not be read).</summary>
    public int Width { get; }

    /// <summary>Full-size height in pixels.</summary>
    public int Height { get; }

    /// <summary>
    /// For a picture bound for the atlas, its levels cut to the part worth drawing, full size
    /// first (null for a level with nothing visible); null for a picture with a texture of its own.
    /// </summary>
    public PaddedLevel?[]? Levels { get; private set; }

    /// <summary>Reads the picture and its smaller copies; a picture without them is read alone.</summary>
    public static DecodedPicture Read(string path)
    {
        var levelsPath = path.EndsWith(".png", StringComparison.Ordinal) ? path[..^".png".Length] + ".mips.png" : null;
        var hasLevels = levelsPath != null && File.Exists(levelsPath);

        // A large picture's smaller copies are decoded beside the picture itself: on a scene's
        // first frame the backdrop's decoding is the longest wait, the other pictures being read
        // side by side meanwhile.
        var stackedAhead = hasLevels && new FileInfo(path).Length >= LargeFileBytes ? Task.Run(() => Rgba(RL.LoadImage(levelsPath!))) : null;
        var full = Rgba(RL.LoadImage(path));
        var opaque = Opaque(full);
        if (!hasLevels || full.Data == null)
        {
            if (stackedAhead != null)
            {
                RL.UnloadImage(stackedAhead.Result);
            }

            return new DecodedPicture(path, full, false, opaque);
        }

        var stacked = stackedAhead?.Result ?? Rgba(RL.LoadImage(levelsPath!));
        try
        {
            var count = LevelCount(full.Width, full.Height);
            if (stacked.Data == null || count < 2
                || stacked.Width != Math.Max(1, full.Width / 2) || stacked.Height < StackedHeight(full.Width, full.Height))
            {
                return new DecodedPicture(path, full, false, opaque);
            }

            var data = (byte*)NativeMemory.Alloc((nuint)TotalBytes(full.Width, full.Height));
            Gather(full, stacked, data);
            var combined = new Image { Data = data, Width = full.Width, Height = full.Height, Mipmaps = count, Format = PixelFormat.UncompressedR8G8B8A8 };
            RL.UnloadImage(full);
            var picture = new DecodedPicture(path, combined, true, opaque);
            picture.CutForAtlas();
            return picture;
        }
        finally
        {
            RL.UnloadImage(stacked);
        }
    }

    /// <summary>
    /// Sends a picture with a texture of its own to the GPU and frees the memory copy; call on the
    /// window's thread.
    /// </summary>
    public Texture2D Upload()
    {
        var texture = image.Data == null ? default : RL.LoadTextureFromImage(image);
        if (ownData)
        {
            NativeMemory.Free(image.Data);
        }
        else
        {
            RL.UnloadImage(image);
        }

        image = default;
        return texture;
    }

    private void CutForAtlas()
    {
        if (IsOpaque || !PictureAtlas.Takes(Width, Height))
        {
            return;
        }

        var levels = new PaddedLevel?[image.Mipmaps];
        var at = (byte*)image.Data;
        var (w, h) = (Width, Height);
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = PaddedLevel.Cut(at, w, h);
            at += (long)w * h * BytesPerPixel;
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        }

        Levels = levels;
        NativeMemory.Free(image.Data);
        image = default;
    }

    private static Image Rgba(Image image)
    {
        if (image.Data != null && image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        }

        return image;
    }

    private static bool Opaque(Image image)
    {
        if (image.Data == null)
        {
            return false;
        }

        // Pixels are R, G, B, A bytes: read as little-endian words, alpha is the top byte.
        var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
        foreach (var pixel in pixels)
        {
            if (pixel < 0xFF000000u)
            {
                return false;
            }
        }

        return true;
    }

    private static void Gather(Image full, Image stacked, byte* into)
    {
        var fullBytes = (long)full.Width * full.Height * BytesPerPixel;
        Buffer.MemoryCopy(full.Data, into, fullBytes, fullBytes);
        var at = into + fullBytes;
        var stride = (long)stacked.Width * BytesPerPixel;
        var top = 0;
        var (w, h) = (full.Width, full.Height);
        while (w > 1 || h > 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            var row = (long)w * BytesPerPixel;
            for (var y = 0; y < h; y++)
            {
                Buffer.MemoryCopy((byte*)stacked.Data + ((top + y) * stride), at, row, row);
                at += row;
            }

            top += h;
        }
    }

    private static int LevelCount(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    private static int StackedHeight(int width, int height)
    {
        var sum = 0;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            sum += height;
        }

        return sum;
    }

    private static long TotalBytes(int width, int height)
    {
        long sum = (long)width * height * BytesPerPixel;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            sum += (long)width * height * BytesPerPixel;
        }

        return sum;
    }
}
