using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// One size of a font rasterised into memory: its glyphs' measures, where each glyph lies on its
/// sheet, and the sheet itself, waiting for a place on the atlas pages. Making it touches no GPU
/// state, so sizes can be made on worker threads while the window opens.
/// </summary>
internal sealed unsafe class RasterisedFont
{
    private RasterisedFont(GlyphInfo* glyphs, Rectangle* recs, int count, int size, PaddedLevel sheet)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Size = size;
        Sheet = sheet;
    }

    public GlyphInfo* Glyphs { get; }

    public Rectangle* Recs { get; }

    public int Count { get; }

    public int Size { get; }

    public PaddedLevel Sheet { get; }

    /// <summary>
    /// Rasterises the font file's glyphs for <paramref name="codepoints"/> at a size in pixels;
    /// null when the file holds no font that can be read.
    /// </summary>
    public static RasterisedFont? Make(byte[] file, int size, int[] codepoints)
    {
        if (file.Length == 0 || codepoints.Length == 0)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            glyphs = RL.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        var recs = (Rectangle*)RL.MemAlloc((uint)(codepoints.Length * sizeof(Rectangle)));
        var sheet = GlyphSheet.Build(glyphs, codepoints.Length, recs);
        return new RasterisedFont(glyphs, recs, codepoints.Length, size, sheet);
    }

    /// <summary>
    /// The font to draw with, once its sheet is on a page (until then it has no texture). One
    /// texel of each glyph's transparent gap is drawn with it: the filtered edge.
    /// </summary>
    public Font ToFont() => new() { BaseSize = Size, GlyphCount = Count, GlyphPadding = 1, Glyphs = Glyphs, Recs = Recs };

    /// <summary>Frees everything, for a size made but never used.</summary>
    public void Free()
    {
        Sheet.Free();
        RL.UnloadFontData(Glyphs, Count);
        RL.MemFree(Recs);
    }
}
