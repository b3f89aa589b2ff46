namespace Hatchery.Engine.Input;

/// <summary>The keyboard as the game reads it during a frame.</summary>
public static class Keyboard
{
    private static KeyState state;

    /// <summary>True if the key went down in this frame.</summary>
    public static bool GetKeyDown(Key key) => (state.WentDown & KeyState.Bit(key)) != 0;

    /// <summary>True while the key is held.</summary>
    internal static bool GetKey(Key key) => (state.Down & KeyState.Bit(key)) != 0;

    internal static void Update(in KeyState keys) => state = keys;

    internal static void Reset() => state = default;
}
