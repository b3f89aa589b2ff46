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

            if (RL.IsKeyPressed(raylib))
            {
                wentDown |= KeyState.Bit(key);
            }
        }

        return new KeyState(down, wentDown);
    }
}
