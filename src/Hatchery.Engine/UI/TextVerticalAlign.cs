namespace Hatchery.Engine.UI;

/// <summary>Vertical placement of a text block in its rectangle.</summary>
public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
