/*
 * Decodes pictures and draws them row by row, in list order, into the square cells of one sheet,
 * which is then written to the given path.
 */
using Hatchery.AssetGen.Output;
using SkiaSharp;

namespace Hatchery.AssetGen.Preview;

/// <summary>Lays generated pictures out on a checkered sheet, so the art can be looked over at a glance.</summary>
internal static class ContactSheet
{
    public static void Write(string path, IReadOnlyList<byte[]> pictures, int cell, int columns, SKColor background)
    {
        // Rounds up so that a partly filled last row gets its space: 7 pictures in 3 columns give
        // (7 + 2) / 3 = 3 rows. Columns must not be zero.
        int rows = (pictures.Count + columns - 1) / columns;
        var png = PngFile.Render(columns * cell, rows * cell, canvas =>
        {
            canvas.Clear(background);
            using var paint = new SKPaint { IsAntialias = true };
            for (int i = 0; i < pictures.Count; i++)
            {
                using var bitmap = PngFile.Decode(pictures[i]);
                // The smaller ratio keeps the whole picture inside its cell without distortion; a
                // picture smaller than the cell is enlarged.
                float scale = MathF.Min(cell / (float)bitmap.Width, cell / (float)bitmap.Height);
                float w = bitmap.Width * scale;
                float h = bitmap.Height * scale;
                float x = (i % columns * cell) + ((cell - w) / 2f);
                float y = (i / columns * cell) + ((cell - h) / 2f);
                using var image = SKImage.FromBitmap(bitmap);
                canvas.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            }
        });
        File.WriteAllBytes(path, png);
    }
}
