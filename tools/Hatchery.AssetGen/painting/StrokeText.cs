/*
 * Builds a short string as one path of lines, curves and small circles, then strokes that path
 * twice through Toy.Stroke, wide for the outline and narrower for the fill. Draw adds up Advance
 * to centre the text, then walks it again while Glyph appends the characters at a moving x. Both
 * helpers switch on the character, so a new one needs a shape in Glyph and, unless 0.7 suits it, a
 * width in Advance.
 */
using SkiaSharp;

namespace Hatchery.AssetGen.Painting;

/// <summary>
/// The few characters that icons carry ("x2", "-25%", "!"), drawn as rounded strokes because the
/// generator uses no font files.
/// </summary>
internal static class StrokeText
{
    /// <summary>Draws text centred on (cx, cy) with glyphs of the given height, white-filled over a dark outline.</summary>
    public static void Draw(SKCanvas c, string text, float cx, float cy, float height, SKColor fill, SKColor outline, float weight)
    {
        float width = 0f;
        foreach (char ch in text)
        {
            width += Advance(ch) * height;
        }
        // At height 40, "x2" is (0.62 + 0.7) * 40 = 52.8 wide and so starts 26.4 left of cx.
        float x = cx - (width / 2f);
        float top = cy - (height / 2f);
        using var path = new SKPath();
        foreach (char ch in text)
        {
            Glyph(path, ch, x, top, height);
            x += Advance(ch) * height;
        }
        // With the whole text in one path, no letter's outline can cover its neighbour's fill. A
        // weight of 9 gives a 17.1 outline, which shows 4.05 on either side.
        Toy.Stroke(c, path, outline, weight * 1.9f);
        Toy.Stroke(c, path, fill, weight);
    }

    private static float Advance(char ch) => ch switch
    {
        '!' => 0.34f,
        '-' => 0.55f,
        'x' => 0.62f,
        '%' => 0.72f,
        _ => 0.7f,
    };

    /// <summary>
    /// A character without a case adds nothing to the path, yet Advance still leaves a gap of 0.7
    /// heights for it.
    /// </summary>
    private static void Glyph(SKPath p, char ch, float x, float y, float h)
    {
        // Maps glyph coordinates to the canvas: v runs from 0 at the top to 1 at the bottom, and u
        // is scaled by the height too.
        SKPoint P(float u, float v) => new(x + (u * h), y + (v * h));
        switch (ch)
        {
            case '2':
                p.MoveTo(P(0.06f, 0.24f));
                p.QuadTo(P(0.08f, 0f), P(0.31f, 0f));
                p.QuadTo(P(0.56f, 0f), P(0.56f, 0.26f));
                p.QuadTo(P(0.56f, 0.46f), P(0.06f, 1f));
                p.LineTo(P(0.58f, 1f));
                break;
            case '5':
                p.MoveTo(P(0.55f, 0f));
                p.LineTo(P(0.12f, 0f));
                p.LineTo(P(0.08f, 0.45f));
                p.QuadTo(P(0.22f, 0.36f), P(0.34f, 0.37f));
                p.QuadTo(P(0.6f, 0.4f), P(0.6f, 0.68f));
                p.QuadTo(P(0.6f, 1f), P(0.3f, 1f));
                p.QuadTo(P(0.12f, 1f), P(0.04f, 0.86f));
                break;
            case 'x':
                p.MoveTo(P(0.06f, 0.38f));
                p.LineTo(P(0.52f, 1f));
                p.MoveTo(P(0.52f, 0.38f));
                p.LineTo(P(0.06f, 1f));
                break;
            case '%':
                p.AddCircle(x + (0.16f * h), y + (0.18f * h), 0.13f * h);
                p.AddCircle(x + (0.5f * h), y + (0.82f * h), 0.13f * h);
                p.MoveTo(P(0.56f, 0.02f));
                p.LineTo(P(0.1f, 0.98f));
                break;
            case '-':
                p.MoveTo(P(0.08f, 0.55f));
                p.LineTo(P(0.44f, 0.55f));
                break;
            case '!':
                p.MoveTo(P(0.17f, 0.02f));
                p.LineTo(P(0.17f, 0.6f));
                p.AddCircle(x + (0.17f * h), y + (0.9f * h), 0.05f * h);
                break;
            default:
                break;
        }
    }
}
