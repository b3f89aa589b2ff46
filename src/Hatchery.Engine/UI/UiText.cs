using System.Numerics;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// Text in a user-interface rectangle: wrapped at spaces, shrunk to fit when
/// <see cref="BestFit"/> is on, aligned in both directions. The lines are laid out again only when
/// the text, size or rectangle changes, so an unchanged label costs no work per frame.
/// </summary>
public sealed class UiText : UiGraphic
{
    private List<string> lines = [];
    private string? laidText;
    private float laidWidth = -1;
    private float laidHeight = -1;
    private float laidSize = -1;
    private float fittedSize;

    public UiText()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = string.Empty;

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Smallest size that <see cref="BestFit"/> may shrink to.</summary>
    public float MinFontSize { get; set; } = 14f;

    /// <summary>Shrink the text until it fits its rectangle.</summary>
    public bool BestFit { get; set; } = true;

    public bool Wrap { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;

    /// <summary>Line height as a multiple of the letter size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>A soft shadow under the letters for contrast; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>The lines as last laid out (for tests and measurement).</summary>
    public IReadOnlyList<string> Lines => lines;

    protected internal override void OnCopied()
    {
        // The laid-out lines belong to each copy.
        lines = [];
        laidText = null;
    }

    public override void Draw(IGraphics graphics, RectF screenRect)
    {
        var color = Color * Tint;
        if (Text.Length == 0 || color.A <= 0f)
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
            var line = lines[i];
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

    private void Layout(IGraphics graphics, RectF rect, float size)
    {
        if (ReferenceEquals(laidText, Text) && laidWidth == rect.Width && laidHeight == rect.Height && laidSize == size)
        {
            return;
        }

        laidText = Text;
        laidWidth = rect.Width;
        laidHeight = rect.Height;
        laidSize = size;
        var min = MathF.Min(size, MinFontSize * Canvas.TextScale * Canvas.Scale);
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
            if (graphics.MeasureText(lines[i], size) > rect.Width + 0.5f)
            {
                return false;
            }
        }

        return true;
    }

    private void BreakLines(IGraphics graphics, float width, float size)
    {
        lines.Clear();
        foreach (var paragraph in Text.Split('\n'))
        {
            if (!Wrap)
            {
                lines.Add(paragraph);
                continue;
            }

            var words = paragraph.Split(' ');
            var current = string.Empty;
            foreach (var word in words)
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && graphics.MeasureText(candidate, size) > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }

            lines.Add(current);
        }
    }
}
