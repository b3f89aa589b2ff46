namespace Hatchery.Engine.Input;

/// <summary>One frame's keyboard snapshot: bit n stands for <see cref="Key"/> n.</summary>
public readonly record struct KeyState(uint Down, uint WentDown)
{
    /// <summary>A frame with no key down.</summary>
    public static KeyState None => default;

    /// <summary>The bit that stands for a key in <see cref="KeyState.Down"/> and <see cref="KeyState.WentDown"/>.</summary>
    public static uint Bit(Key key) => 1u << (int)key;
}
