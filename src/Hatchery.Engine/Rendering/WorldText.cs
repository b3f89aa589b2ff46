using System.Numerics;

namespace Hatchery.Engine.Rendering;

/// <summary>A line of text in world space (coin bubbles, names on the board), centred on its object.</summary>
public sealed class WorldText : WorldDrawable
{

    /// <summary>The text shown; an empty text draws nothing.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Letter height in world units at scale 1.</summary>
    public float FontSize { get; set; } = 0.2f;

    /// <summary>Colour and opacity of the letters; a clear colour draws nothing.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>An outline drawn behind the text for contrast; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Draws the text centred on the object, outline first.</summary>
    public override void Draw(IGraphics graphics, Camera camera)
    {
        if (Text.Length == 0 || Color.A <= 0f)
        {
            return;
        }

        var size = FontSize * MathF.Abs(Object.LossyScale.Y) * camera.PixelsPerUnit;
        var width = graphics.MeasureText(Text, size);
        var screen = camera.WorldToScreenPoint(Object.Position);
        var topLeft = new Vector2(screen.X - (width / 2f), screen.Y + (size / 2f));
        if (OutlineColor.A > 0f)
        {
            var o = MathF.Max(1f, size / 14f);
            var outline = OutlineColor.WithAlpha(OutlineColor.A * Color.A);
            graphics.DrawText(Text, topLeft + new Vector2(-o, 0), size, outline);
            graphics.DrawText(Text, topLeft + new Vector2(o, 0), size, outline);
            graphics.DrawText(Text, topLeft + new Vector2(0, -o), size, outline);
            graphics.DrawText(Text, topLeft + new Vector2(0, o), size, outline);
        }

        graphics.DrawText(Text, topLeft, size, Color);
    }
}
