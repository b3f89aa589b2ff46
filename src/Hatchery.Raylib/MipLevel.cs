using System.Numerics;

namespace Hatchery.Raylib;

/// <summary>Which of a picture's smaller copies a draw reads, the way the GPU picks the nearest one.</summary>
public static class MipLevel
{
    private const float Sqrt2 = 1.41421356f;

    /// <summary>
    /// The copy to read when this many texels of the full-size picture fall on one window pixel
    /// (along the axis where most do): the full size up to √2 texels a pixel, the half size up to
    /// 2√2, and so on, never past the smallest copy.
    /// </summary>
    public static int For(float texelsPerPixel, int levels)
    {
        if (!(texelsPerPixel > Sqrt2) || levels <= 1)
        {
            return 0;
        }

        var level = (int)MathF.Ceiling(MathF.Log2(texelsPerPixel) + 0.5f) - 1;
        return Math.Min(level, levels - 1);
    }

    /// <summary>
    /// The level to read of a picture on the atlas pages when a part of it <paramref name="texels"/>
    /// wide and high (in full-size texels) is drawn over <paramref name="pixels"/> window pixels.
    /// </summary>
    public static PackedLevel Pick(PackedLevel[] levels, Vector2 texels, Vector2 pixels) =>
        levels[For(MathF.Max(texels.X / pixels.X, texels.Y / pixels.Y), levels.Length)];
}
