using Hatchery.Engine.Assets;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The game's pictures and sounds by name, with the pixels-per-unit that gives each kind of board
/// picture its size on the board.
/// </summary>
public static class Art
{
    /// <summary>A dragon picture (256 px) stands about 0.75 world units tall.</summary>
    public const float CreaturePixelsPerUnit = 340f;

    /// <summary>A world background (1280 px) covers the 5 world units of the screen's height.</summary>
    public const float BackgroundPixelsPerUnit = 256f;

    public const float EggPixelsPerUnit = 360f;

    public const float HintPixelsPerUnit = 260f;

    /// <summary>An interface picture; its size on screen is set by its rectangle.</summary>
    public static Sprite Ui(string name) => Content.Sprite("ui/" + name);

    public static Sprite Board(string name, float pixelsPerUnit) => Content.Sprite("board/" + name, pixelsPerUnit);

    public static Sprite Creature(string objectID) => Content.Sprite("creatures/" + objectID, CreaturePixelsPerUnit);

    public static Sprite Background(string name) => Content.Sprite("backgrounds/" + name, BackgroundPixelsPerUnit);

    public static Sprite Effect(string name) => Content.Sprite("fx/" + name, 100f);

    public static SoundClip Sound(string name) => Content.Sound("sounds/" + name);
}
