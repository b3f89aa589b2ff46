using Hatchery.Engine.Assets;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>
/// What a title switch shows besides its colour, so its state reads without telling green from
/// red: its icon (a speaker or a note, struck through when off) and its caption ("Sound on",
/// "Sound off").
/// </summary>
public sealed class SwitchFace
{
    public required UiImage icon { get; init; }
    public required UiText caption { get; init; }
    public required Sprite onSprite { get; init; }
    public required Sprite offSprite { get; init; }
    public required string name { get; init; }

    /// <summary>The caption of a switch in a state.</summary>
    public static string Caption(string name, bool on) => name + (on ? " on" : " off");

    public void Show(bool on)
    {
        icon.Sprite = on ? onSprite : offSprite;
        caption.Text = Caption(name, on);
    }
}
