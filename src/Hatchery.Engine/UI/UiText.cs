using System.Numerics;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// Text in a user-interface rectangle: wrapped at spaces, shrunk to fit when
/// <see cref="BestFit"/> is on, aligned in both directions. The lines are laid out again only when
/// the text, size or rectangle changes, so an unchanged label costs no work per frame. The letters
/// live in a buffer of the label's own, handed to the backend as they are: a label whose text is
/// written with <see cref="SetText"/> (a counter's digits) changes without allocating anything.
/// </summary>
public sealed class UiText : UiGraphic
{
    private List<(int Start, int Length)> lines = [];
    private char[] chars = [];
    private int length;
    private string? text = string.Empty;
    private int version;
    private int laidVersion = -1;
    private float laidWidth = -1;
    private float laidHeight = -1;
    private float laidSize = -1;
    private float fittedSize;

    /// <summary>Makes a text that lets the pointer through, so a label never takes a tap meant for the button under it.</summary>
    public UiText()
    {
        RaycastTarget = false;
    }

    /// <summary>The text shown. Reading it after <see cref="SetText"/> makes its string once.</summary>
    public string Text
    {
        get => text ??= new string(chars, 0, length);
        set
        {
            if (ReferenceEquals(text, value))
            {
                return;
            }

            SetText(value.AsSpan());
            text = value;
        }
    }

    /// <summary>The text as its letters, without making a string.</summary>
    internal ReadOnlySpan<char> Characters => chars.AsSpan(0, length);

    /// <summary>
    /// Shows these letters, copied into the label's buffer. The same letters again change nothing;
    /// different ones are laid out anew at the next draw. Allocates only when the buffer grows.
    /// </summary>
    public void SetText(ReadOnlySpan<char> letters)
    {
        if (letters.SequenceEqual(Characters))
        {
            return;
        }

        if (chars.Length < letters.Length)
        {
            chars = new char[Math.Max(letters.Length, chars.Length * 2)];
        }

        letters.CopyTo(chars);
        length = letters.Length;
        text = null;
        version++;
    }

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Smallest size that <see cref="BestFit"/> may shrink to.</summary>
    public float MinFontSize { get; set; } = 14f;

    /// <summary>
    /// Whether larger text raises the smallest size with the size (on by default). Off for a text
    /// whose box cannot grow wider: larger text makes it larger while its words fit, and shrinks
    /// it back toward <see cref="MinFontSize"/> when they would not.
    /// </summary>
    public bool MinFontSizeGrows { get; set; } = true;

    /// <summary>The letter height in pixels the text was last drawn at, after any shrinking to fit.</summary>
    public float DrawnFontSize => fittedSize;

    /// <summary>Shrink the text until it fits its rectangle.</summary>
    public bool BestFit { get; set; } = true;

    /// <summary>Breaks lines at spaces to fit the rectangle's width; without it only line breaks in the text start a new line.</summary>
    public bool Wrap { get; set; }

    /// <summary>Where each line sits across the rectangle.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Where the block of lines sits up and down the rectangle.</summary>
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;

    /// <summary>Line height as a multiple of the letter size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>A soft shadow under the letters for contrast; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>A copy gets its own letters and lays out its own lines, so changing its text leaves the template alone.</summary>
    protected internal override void OnCopied()
    {
        // The letters and the laid-out lines belong to each copy.
        chars = Characters.ToArray();
        lines = [];
        laidVersion = -1;
    }

    /// <summary>Draws the lines laid out for the rectangle, each shadow under its line.</summary>
    internal override void Draw(IGraphics graphics, RectF screenRect)
    {
        var color = Color * Tint;
        if (length == 0 || color.A <= 0f)
        {
            return;
        }

        Layout(graphics, screenRect, FontSize * Canvas.TextScale * Canvas.Scale * MathF.Abs(Object.LossyScale.Y));
        var sizePx = fittedSize;
        var lineHeight = sizePx * LineSpacing;
        var blockHeight = (lines.Count * lineHeight) - (lineHeight - sizePx);
        var top = VerticalAlign switch
        {
            TextVerticalAlign.Top => screenRect.YMax,
            TextVerticalAlign.Bottom => screenRect.Y + blockHeight,
            _ => screenRect.Center.Y + (blockHeight / 2f),
        };

        for (var i = 0; i < lines.Count; i++)
        {
            var line = Line(i);
            var width = graphics.MeasureText(line, sizePx);
            var x = Align switch
            {
                TextAlign.Left => screenRect.X,
                TextAlign.Right => screenRect.XMax - width,
                _ => screenRect.Center.X - (width / 2f),
            };
            var topLeft = new Vector2(x, top - (i * lineHeight));
            if (ShadowColor.A > 0f)
            {
                var o = MathF.Max(1f, sizePx / 16f);
                graphics.DrawText(line, topLeft + new Vector2(o * 0.5f, -o), sizePx, ShadowColor.WithAlpha(ShadowColor.A * color.A));
            }

            graphics.DrawText(line, topLeft, sizePx, color);
        }
    }

    private ReadOnlySpan<char> Line(int i) => chars.AsSpan(lines[i].Start, lines[i].Length);

    private void Layout(IGraphics graphics, RectF rect, float size)
    {
        if (laidVersion == version && laidWidth == rect.Width && laidHeight == rect.Height && laidSize == size)
        {
            return;
        }

        laidVersion = version;
        laidWidth = rect.Width;
        laidHeight = rect.Height;
        laidSize = size;
        var min = MathF.Min(size, MinFontSize * (MinFontSizeGrows ? Canvas.TextScale : 1f) * Canvas.Scale);
        var s = size;
        while (true)
        {
            BreakLines(graphics, rect.Width, s);
            if (!BestFit || s <= min || Fits(graphics, rect, s))
            {
                break;
            }

            s = MathF.Max(min, s * 0.92f);
        }

        fittedSize = s;
    }

    private bool Fits(IGraphics graphics, RectF rect, float size)
    {
        var height = (lines.Count * size * LineSpacing) - (size * (LineSpacing - 1f));
        if (height > rect.Height + 0.5f)
        {
            return false;
        }

        for (var i = 0; i < lines.Count; i++)
        {
            if (graphics.MeasureText(Line(i), size) > rect.Width + 0.5f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Splits at line breaks and, when wrapping, at spaces: a line grows word by word while it
    /// fits. Every line is a stretch of the text itself, so nothing is copied.
    /// </summary>
    private void BreakLines(IGraphics graphics, float width, float size)
    {
        lines.Clear();
        var all = Characters;
        var start = 0;
        while (true)
        {
            var end = all[start..].IndexOf('\n');
            var paragraphEnd = end < 0 ? all.Length : start + end;
            if (Wrap)
            {
                WrapParagraph(graphics, width, size, start, paragraphEnd);
            }
            else
            {
                lines.Add((start, paragraphEnd - start));
            }

            if (end < 0)
            {
                return;
            }

            start = paragraphEnd + 1;
        }
    }

    private void WrapParagraph(IGraphics graphics, float width, float size, int start, int end)
    {
        var all = Characters;
        var lineStart = start;
        var lineEnd = start;
        var wordStart = start;
        while (true)
        {
            var space = all[wordStart..end].IndexOf(' ');
            var wordEnd = space < 0 ? end : wordStart + space;
            if (lineEnd > lineStart && graphics.MeasureText(all[lineStart..wordEnd], size) > width)
            {
                lines.Add((lineStart, lineEnd - lineStart));
                lineStart = wordStart;
            }

            lineEnd = wordEnd;
            if (space < 0)
            {
                lines.Add((lineStart, lineEnd - lineStart));
                return;
            }

            wordStart = wordEnd + 1;
        }
    }
}
