using Hatchery.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// Reads the mouse and the game's keys once per frame into the snapshots the engine routes, so
/// the whole frame sees one consistent pointer and keyboard.
/// </summary>
public static class RaylibInput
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
        (Key.Digit1, KeyboardKey.Kp1),
        (Key.Digit2, KeyboardKey.Kp2),
        (Key.Digit3, KeyboardKey.Kp3),
        (Key.Digit4, KeyboardKey.Kp4),
        (Key.Digit5, KeyboardKey.Kp5),
        (Key.S, KeyboardKey.S),
        (Key.U, KeyboardKey.U),
        (Key.A, KeyboardKey.A),
        (Key.E, KeyboardKey.E),
        (Key.F11, KeyboardKey.F11),
    ];

    /// <summary>The mouse in game-screen pixels of the picture (clamped to it).</summary>
    public static PointerState ReadPointer(in Letterbox picture) =>
        new(picture.WindowToGame(RL.GetMousePosition()), RL.IsMouseButtonDown(MouseButton.Left), RL.GetMouseWheelMove());

    /// <summary>Which of the game's keys are held and which went down this frame.</summary>
    public static KeyState ReadKeys()
    {
        uint down = 0;
        uint wentDown = 0;
        for (var i = 0; i < Keys.Length; i++)
        {
            var (key, raylib) = Keys[i];
            if (RL.IsKeyDown(raylib))
            {
                down |= KeyState.Bit(key);
            }

            // Held arrows and Tab repeat, as text fields do, so the focus can run along a row.
            if (RL.IsKeyPressed(raylib) || (RepeatsWhenHeld(key) && RL.IsKeyPressedRepeat(raylib)))
            {
                wentDown |= KeyState.Bit(key);
            }
        }

        return new KeyState(down, wentDown);
    }

    private static bool RepeatsWhenHeld(Key key) => key is Key.Up or Key.Down or Key.Left or Key.Right or Key.Tab;
}
