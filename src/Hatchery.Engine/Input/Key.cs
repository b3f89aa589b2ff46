namespace Hatchery.Engine.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    /// <summary>Leaves the game for the title; on the title, quits.</summary>
    Escape = 0,

    /// <summary>Saves a screenshot.</summary>
    F12 = 1,

    /// <summary>Shows or hides the diagnostic line.</summary>
    F3 = 2,

    /// <summary>Picks up or drops the focused board object; taps a focused button.</summary>
    Space = 3,

    /// <summary>Taps what has the keyboard focus; drops a carried object.</summary>
    Enter = 4,

    /// <summary>Moves the focus (or a carried object) up.</summary>
    Up = 5,

    /// <summary>Moves the focus (or a carried object) down.</summary>
    Down = 6,

    /// <summary>Moves the focus (or a carried object) left.</summary>
    Left = 7,

    /// <summary>Moves the focus (or a carried object) right.</summary>
    Right = 8,

    /// <summary>Moves the focus to the next element in reading order (with Shift, the previous).</summary>
    Tab = 9,

    /// <summary>Either shift key, held with Tab.</summary>
    Shift = 10,

    /// <summary>Closes the panel on top.</summary>
    Backspace = 11,

    /// <summary>Digit keys 1 to 9 put a world on screen.</summary>
    Digit1 = 12,

    /// <summary>Puts the second world on screen.</summary>
    Digit2 = 13,

    /// <summary>Puts the third world on screen.</summary>
    Digit3 = 14,

    /// <summary>Puts the fourth world on screen.</summary>
    Digit4 = 15,

    /// <summary>Puts the fifth world on screen.</summary>
    Digit5 = 16,

    /// <summary>Opens the shop.</summary>
    S = 17,

    /// <summary>Opens the upgrades.</summary>
    U = 18,

    /// <summary>Opens the achievements.</summary>
    A = 19,

    /// <summary>Opens the encyclopedia.</summary>
    E = 20,

    /// <summary>Switches full screen on and off.</summary>
    F11 = 21,

    /// <summary>Puts the sixth world on screen.</summary>
    Digit6 = 22,

    /// <summary>Puts the seventh world on screen.</summary>
    Digit7 = 23,

    /// <summary>Puts the eighth world on screen.</summary>
    Digit8 = 24,

    /// <summary>Puts the ninth world on screen.</summary>
    Digit9 = 25,
}
