namespace Hatchery.Game.Core;

/// <summary>Coin arithmetic that stops at the largest amount instead of wrapping around to a small one.</summary>
public static class SaturatingCoins
{
    public static ulong Multiply(ulong a, ulong b)
    {
        var high = Math.BigMul(a, b, out var low);
        return high != 0 ? ulong.MaxValue : low;
    }

    public static ulong Double(ulong value) => value > ulong.MaxValue / 2 ? ulong.MaxValue : value << 1;
}
