using Hatchery.AssetGen.Output;
using Hatchery.AssetGen.Ui;
using SkiaSharp;

namespace Hatchery.AssetGen.Icons;

/// <summary>
/// The game's icon for the systems' menus, docks and file managers, drawn from the same picture as
/// the window icon at each size the systems ask for: PNGs for the Linux icon theme
/// (hatchery-NxN.png), hatchery.ico for the Windows program file and hatchery.icns for the macOS
/// application bundle.
/// </summary>
internal static class IconSet
{
    /// <summary>The sizes of the Linux icon theme's application icons.</summary>
    public static readonly int[] ThemeSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes inside the Windows icon file.</summary>
    public static readonly int[] WindowsSizes = [16, 20, 24, 32, 40, 48, 64, 256];

    private const float DrawnSize = 256f;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (int size in ThemeSizes)
        {
            File.WriteAllBytes(Path.Combine(folder, $"hatchery-{size}x{size}.png"), Png(size));
        }

        var windows = WindowsSizes.Select(Draw).ToList();
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "hatchery.ico"), IcoFile.Encode(windows));
        }
        finally
        {
            windows.ForEach(picture => picture.Dispose());
        }

        var mac = IcnsFile.Types.Select(type => Png(type.Pixels)).ToList();
        File.WriteAllBytes(Path.Combine(folder, "hatchery.icns"), IcnsFile.Encode(mac));
    }

    private static byte[] Png(int size)
    {
        using var picture = Draw(size);
        return PngFile.Encode(picture);
    }

    private static SKBitmap Draw(int size) => PngFile.RenderBitmap(size, size, c =>
    {
        c.Scale(size / DrawnSize);
        EmblemSprites.AppIcon(c);
    });
}
