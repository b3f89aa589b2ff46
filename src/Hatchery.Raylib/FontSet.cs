using System.Numerics;
using System.Text;
using Hatchery.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// One font rasterised at a ladder of sizes. Text is drawn from the smallest size at least as
/// large as asked for and scaled down a little, so letters stay crisp from small labels to big
/// titles. Each size is rasterised when a text first needs it, so start-up pays only for the
/// sizes its first screen shows. Without a font file (or with one that does not load) the
/// backend's built-in font is used at every size.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Sizes in pixels that are rasterised; each step is at most half again the last.</summary>
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];

    /// <summary>Characters beyond ASCII that the game's texts use, besides Latin-1.</summary>
    private const string ExtraCharacters = "×…–—·•©®°‘’“”„€−→";

    private readonly Font[] fonts = new Font[Sizes.Length];
    private readonly bool[] loaded = new bool[Sizes.Length];
    private int[] codepoints = [];
    private byte[] utf8 = new byte[256];
    private bool owned;

    private FontSet(string? path)
    {
        FilePath = path;
        owned = path != null;
    }

    /// <summary>The file the fonts come from, or null for the built-in font.</summary>
    public string? FilePath { get; private set; }

    /// <summary>A font set drawing from the file (rasterised on first use), or the built-in font.</summary>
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
        if (codepoints.Length == 0)
        {
            codepoints = Codepoints();
        }

        var font = RL.LoadFontEx(FilePath!, Sizes[i], codepoints, codepoints.Length);
        if (!RL.IsFontValid(font) || font.Texture.Id == RL.GetFontDefault().Texture.Id)
        {
            Log.Warning($"could not load font {FilePath}; using the built-in font");
            Dispose();
            FilePath = null;
            return RL.GetFontDefault();
        }

        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[i] = font;
        loaded[i] = true;
        return font;
    }

    /// <summary>Width in pixels of one line of text.</summary>
    public unsafe float Measure(ReadOnlySpan<char> text, float sizePixels)
    {
        if (text.Length == 0)
        {
            return 0f;
        }

        fixed (byte* p = Encode(text))
        {
            return RL.MeasureTextEx(Pick(sizePixels), (sbyte*)p, sizePixels, Spacing(sizePixels)).X;
        }
    }

    /// <summary>Draws one line with its top-left corner at a window point.</summary>
    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 windowTopLeft, float sizePixels, Raylib_cs.Color color)
    {
        fixed (byte* p = Encode(text))
        {
            RL.DrawTextEx(Pick(sizePixels), (sbyte*)p, windowTopLeft, sizePixels, Spacing(sizePixels), color);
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
            if (loaded[i])
            {
                RL.UnloadFont(fonts[i]);
                loaded[i] = false;
            }
        }

        owned = false;
    }
}
