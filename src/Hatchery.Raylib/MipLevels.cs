using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// Reads a picture together with its smaller copies from the asset tool: "NAME.mips.png" holds
/// every level after the full-size one, each half the size of the one before (rounded down, at
/// least one pixel), stacked top to bottom at its left edge. The levels are laid end to end, as
/// the texture upload wants them, and sent to the GPU in one go.
/// </summary>
internal static unsafe class MipLevels
{
    private const int BytesPerPixel = 4;

    /// <summary>False, with nothing loaded, when the copies are missing or do not fit the picture.</summary>
    public static bool TryLoad(string path, out Texture2D texture)
    {
        texture = default;
        var levelsPath = path[..^".png".Length] + ".mips.png";
        if (!path.EndsWith(".png", StringComparison.Ordinal) || !File.Exists(levelsPath))
        {
            return false;
        }

        var full = Rgba(RL.LoadImage(path));
        var stacked = Rgba(RL.LoadImage(levelsPath));
        try
        {
            var count = LevelCount(full.Width, full.Height);
            if (full.Data == null || stacked.Data == null || count < 2
                || stacked.Width != Math.Max(1, full.Width / 2) || stacked.Height < StackedHeight(full.Width, full.Height))
            {
                return false;
            }

            var total = TotalBytes(full.Width, full.Height);
            var data = (byte*)NativeMemory.Alloc((nuint)total);
            try
            {
                Gather(full, stacked, data);
                var image = new Image { Data = data, Width = full.Width, Height = full.Height, Mipmaps = count, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = RL.LoadTextureFromImage(image);
                return RL.IsTextureValid(texture);
            }
            finally
            {
                NativeMemory.Free(data);
            }
        }
        finally
        {
            RL.UnloadImage(full);
            RL.UnloadImage(stacked);
        }
    }

    private static Image Rgba(Image image)
    {
        if (image.Data != null && image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        }

        return image;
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
