using Hatchery.Engine.Assets;
using EngineContent = Hatchery.Engine.Assets.Content;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The game's pictures and sounds by name, with the pixels-per-unit that gives each kind of board
/// picture its size on the board.
/// </summary>
public static class Art
{
    /// <summary>
    /// A dragon picture (256 px) stands about 0.66 world units tall: four of the largest fit side
    /// by side across the board, so a full board of sixteen shows every one of them whole.
    /// </summary>
    public const float CreaturePixelsPerUnit = 390f;

    /// <summary>The size of a creature picture in the discovery presentation, which shows it larger than the board does.</summary>
    public static readonly System.Numerics.Vector2 PresentedCreatureSize = new(256f / 340f, 256f / 340f);

    /// <summary>A world background (1280 px) covers the 5 world units of the screen's height.</summary>
    public const float BackgroundPixelsPerUnit = 256f;

    public const float EggPixelsPerUnit = 360f;

    public const float HintPixelsPerUnit = 260f;

    /// <summary>An interface picture; its size on screen is set by its rectangle.</summary>
    public static Sprite Ui(string name) => EngineContent.Sprite("ui/" + name);

    public static Sprite Board(string name, float pixelsPerUnit) => EngineContent.Sprite("board/" + name, pixelsPerUnit);

    public static Sprite Creature(string objectID) => EngineContent.Sprite("creatures/" + objectID, CreaturePixelsPerUnit);

    /// <summary>A dragon's picture with its eyes shut, for its blink; none for species drawn without one (the world eggs).</summary>
    public static Sprite? CreatureBlink(string objectID)
    {
        var name = "creatures/" + objectID + "_blink";
        return EngineContent.HasSprite(name) ? EngineContent.Sprite(name, CreaturePixelsPerUnit) : null;
    }

    public static Sprite Background(string name) => EngineContent.Sprite("backgrounds/" + name, BackgroundPixelsPerUnit);

    /// <summary>A hint hand; its fingertip sits on the point it shows.</summary>
    public static Sprite Hint(string name) => EngineContent.Sprite("ui/" + name, HintPixelsPerUnit, new System.Numerics.Vector2(0.3f, 0.85f));

    public static Sprite Effect(string name) => EngineContent.Sprite("fx/" + name, 100f);

    public static SoundClip Sound(string name) => EngineContent.Sound("sounds/" + name);

    public static SoundClip Music(string name) => EngineContent.Sound("music/" + name);
}
