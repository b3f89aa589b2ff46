using System.Diagnostics;
using Hatchery.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// Reads the mouse and the game's keys after every poll of the window's events (the frame pacer
/// polls every millisecond or two while it waits) and hands the engine one pointer and one
/// keyboard snapshot per frame, so the whole frame sees one consistent input and a press shorter
/// than a frame is still seen: the pointer's presses and releases wait in a latch, one per frame,
/// and every key that went down since the last frame counts.
/// </summary>
public sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.F12, KeyboardKey.F12),
        (Key.F3, KeyboardKey.F3),
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Shift, KeyboardKey.LeftShift),
        (Key.Shift, KeyboardKey.RightShift),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Digit1, KeyboardKey.One),
        (Key.Digit2, KeyboardKey.Two),
        (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four),
        (Key.Digit5, KeyboardKey.Five),
        (Key.Digit6, KeyboardKey.Six),
        (Key.Digit7, KeyboardKey.Seven),
        (Key.Digit8, KeyboardKey.Eight),
        (Key.Digit9, KeyboardKey.Nine),
        (Key.Digit1, KeyboardKey.Kp1),
        (Key.Digit2, KeyboardKey.Kp2),
        (Key.Digit3, KeyboardKey.Kp3),
        (Key.Digit4, KeyboardKey.Kp4),
        (Key.Digit5, KeyboardKey.Kp5),
        (Key.Digit6, KeyboardKey.Kp6),
        (Key.Digit7, KeyboardKey.Kp7),
        (Key.Digit8, KeyboardKey.Kp8),
        (Key.Digit9, KeyboardKey.Kp9),
        (Key.S, KeyboardKey.S),
        (Key.U, KeyboardKey.U),
        (Key.A, KeyboardKey.A),
        (Key.E, KeyboardKey.E),
        (Key.F11, KeyboardKey.F11),
    ];

    private static readonly long PollGap = Stopwatch.Frequency / 1000;

    private readonly PointerLatch pointer = new();
    private uint keysWentDown;
    private long polledAt;

    /// <summary>Reads the window's events now, then the input they changed.</summary>
    public void Poll()
    {
        RL.PollInputEvents();
        polledAt = Stopwatch.GetTimestamp();
        Sample();
    }

    /// <summary>Polls when the last poll is a millisecond old: called between draws, so a long frame still reads the input often.</summary>
    public void PollIfDue()
    {
        if (Stopwatch.GetTimestamp() - polledAt >= PollGap)
        {
            Poll();
        }
    }

    /// <summary>
    /// True once the window was asked to close. Raylib says so only until its next poll of the
    /// events, and the loop polls many times a frame, so the request is kept here.
    /// </summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Reads the input after a poll of the window's events (finishing a frame polls them too).</summary>
    public void Sample()
    {
        CloseRequested |= RL.WindowShouldClose();
        pointer.Sample(RL.GetMousePosition(), RL.IsMouseButtonDown(MouseButton.Left), RL.GetMouseWheelMove());

        // The queue of keys pressed since the last poll holds a press even when its release came in the same poll.
        for (var code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            keysWentDown |= BitsOf((KeyboardKey)code);
        }

        // Held arrows and Tab repeat, as text fields do, so the focus can run along a row.
        for (var i = 0; i < Keys.Length; i++)
        {
            var (key, raylib) = Keys[i];
            if (RepeatsWhenHeld(key) && RL.IsKeyPressedRepeat(raylib))
            {
                keysWentDown |= KeyState.Bit(key);
            }
        }
    }

    /// <summary>The mouse for the frame that begins, in game-screen pixels of the picture (clamped to it).</summary>
    public PointerState TakePointer(in Letterbox picture)
    {
        var state = pointer.TakeFrame();
        return state with { Position = picture.WindowToGame(state.Position) };
    }

    /// <summary>Which of the game's keys are held, and which went down since the last frame.</summary>
    public KeyState TakeKeys()
    {
        uint down = 0;
        for (var i = 0; i < Keys.Length; i++)
        {
            var (key, raylib) = Keys[i];
            if (RL.IsKeyDown(raylib))
            {
                down |= KeyState.Bit(key);
            }
        }

        var wentDown = keysWentDown;
        keysWentDown = 0;
        return new KeyState(down, wentDown);
    }

    private static uint BitsOf(KeyboardKey code)
    {
        uint bits = 0;
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i].Raylib == code)
            {
                bits |= KeyState.Bit(Keys[i].Key);
            }
        }

        return bits;
    }

    private static bool RepeatsWhenHeld(Key key) => key is Key.Up or Key.Down or Key.Left or Key.Right or Key.Tab;
}
