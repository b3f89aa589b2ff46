namespace Hatchery.Engine.Input;

/// <summary>One frame's keyboard snapshot: bit n stands for <see cref="Key"/> n.</summary>
public readonly record struct KeyState(uint Down, uint WentDown)
{
    public static KeyState None => default;

    public static uint Bit(Key key) => 1u << (int)key;
}
