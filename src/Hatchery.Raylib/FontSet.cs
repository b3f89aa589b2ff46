using System.Numerics;
using System.Text;
using Hatchery.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// One font rasterised at a ladder of sizes. Text is drawn from the smallest size at least as
/// large as asked for and scaled down a little, so letters stay crisp from small labels to big
/// titles. The sizes the first screens show are rasterised on worker threads as soon as the set
/// is made (while the window opens), the larger ones when a text first needs them; the letters go
/// onto the atlas pages beside the pictures, so text and pictures are drawn from the same texture.
/// Without a font file (or with one that does not load) the backend's built-in font is used at
/// every size.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    /// <summary>Sizes in pixels that are rasterised; each step is at most half again the last.</summary>
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];

    /// <summary>Characters beyond ASCII that the game's texts use, besides Latin-1.</summary>
    private const string ExtraCharacters = "×…–—·•©®°‘’“”„€−→";

    /// <summary>Sizes up to this one are rasterised ahead: the title and the game screen show them.</summary>
    private const int LargestSizeAhead = 64;

    private readonly Font[] fonts = new Font[Sizes.Length];
    private readonly bool[] loaded = new bool[Sizes.Length];
    private readonly Task<RasterisedFont?>?[] ahead = new Task<RasterisedFont?>?[Sizes.Length];
    private readonly int[] codepoints = Codepoints();
    private readonly byte[] file = [];
    private byte[] utf8 = new byte[256];
    private bool owned;

    private FontSet(string? path)
    {
        FilePath = path;
        owned = path != null;
        if (path == null)
        {
            return;
        }

        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left empty: the first size asked for finds no font and falls back.
            return;
        }

        for (var i = 0; i < Sizes.Length && Sizes[i] <= LargestSizeAhead; i++)
        {
            var size = Sizes[i];
            ahead[i] = Task.Run(() => RasterisedFont.Make(file, size, codepoints));
        }
    }

    /// <summary>The file the fonts come from, or null for the built-in font.</summary>
    public string? FilePath { get; private set; }

    /// <summary>
    /// A font set drawing from the file, or the built-in font. Touches no GPU state: it may be
    /// made on another thread while the window opens.
    /// </summary>
    public static FontSet Load(string? path) => new(path != null && File.Exists(path) ? path : null);

    /// <summary>The loaded font that suits a size in pixels.</summary>
    public Font Pick(float sizePixels)
    {
        if (!owned)
        {
            return RL.GetFontDefault();
        }

        var i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < sizePixels)
        {
            i++;
        }

        return loaded[i] ? fonts[i] : Rasterise(i);
    }

    private Font Rasterise(int i)
    {
        var made = ahead[i] is { } task ? task.GetAwaiter().GetResult() : RasterisedFont.Make(file, Sizes[i], codepoints);
        ahead[i] = null;
        if (made == null)
        {
            Log.Warning($"could not load font {FilePath}; using the built-in font");
            Dispose();
            FilePath = null;
            return RL.GetFontDefault();
        }

        fonts[i] = made.ToFont();
        loaded[i] = true;
        PictureAtlas.PlaceLater(made.Sheet, placed => OnPage(i, made.Sheet, placed));
        return fonts[i];
    }

    // The size's sheet has its place on a page: its glyphs are drawn from there.
    private void OnPage(int i, PaddedLevel sheet, PackedLevel placed)
    {
        sheet.Free();
        if (!loaded[i])
        {
            return;
        }

        // The sheet's top left corner, border included, lies one texel before its inner part.
        var (dx, dy) = (placed.Texels.X - 1, placed.Texels.Y - 1);
        var recs = fonts[i].Recs;
        for (var g = 0; g < fonts[i].GlyphCount; g++)
        {
            recs[g].X += dx;
            recs[g].Y += dy;
        }

        fonts[i].Texture = placed.Page;
    }

    /// <summary>
    /// The font for a size with its letters on an atlas page. A size rasterised since the last
    /// batch of pictures gets its place now: Raylib measures a font without a texture as zero wide,
    /// so a text first laid out in a new size would never wrap or shrink to fit its box.
    /// </summary>
    private Font Placed(float sizePixels)
    {
        var font = Pick(sizePixels);
        if (owned && font.Texture.Id == 0)
        {
            PictureAtlas.PlaceWaiting();
            font = Pick(sizePixels);
        }

        return font;
    }

    /// <summary>Width in pixels of one line of text.</summary>
    public float Measure(ReadOnlySpan<char> text, float sizePixels)
    {
        if (text.Length == 0)
        {
            return 0f;
        }

        fixed (byte* p = Encode(text))
        {
            return RL.MeasureTextEx(Placed(sizePixels), (sbyte*)p, sizePixels, Spacing(sizePixels)).X;
        }
    }

    /// <summary>Draws one line with its top-left corner at a window point.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 windowTopLeft, float sizePixels, Raylib_cs.Color color)
    {
        var font = Placed(sizePixels);
        fixed (byte* p = Encode(text))
        {
            RL.DrawTextEx(font, (sbyte*)p, windowTopLeft, sizePixels, Spacing(sizePixels), color);
        }
    }

    /// <summary>
    /// The text as zero-terminated UTF-8 for the native functions, in a buffer reused for every
    /// call (drawing happens on one thread), so no text costs an allocation to draw.
    /// </summary>
    private Span<byte> Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        var written = Encoding.UTF8.GetBytes(text, utf8);
        utf8[written] = 0;
        return utf8.AsSpan(0, written + 1);
    }

    // The built-in bitmap font needs a gap between letters; outline fonts carry their own.
    private float Spacing(float sizePixels) => owned ? 0f : sizePixels / 10f;

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        foreach (var rune in ExtraCharacters.EnumerateRunes())
        {
            if (!list.Contains(rune.Value))
            {
                list.Add(rune.Value);
            }
        }

        return [.. list];
    }

    public void Dispose()
    {
        for (var i = 0; i < fonts.Length; i++)
        {
            ahead[i]?.GetAwaiter().GetResult()?.Free();
            ahead[i] = null;
            if (loaded[i])
            {
                // The letters' texels belong to an atlas page, which stays.
                RL.UnloadFontData(fonts[i].Glyphs, fonts[i].GlyphCount);
                RL.MemFree(fonts[i].Recs);
                fonts[i] = default;
                loaded[i] = false;
            }
        }

        owned = false;
    }
}
