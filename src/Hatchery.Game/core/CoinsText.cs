using System.Globalization;

namespace Hatchery.Game.Core;

/// <summary>The short text form of a coin amount (K, M, B, T) in which every amount is shown.</summary>
public static class CoinsText
{
    private const ulong THOUSAND = 1_000;
    private const ulong MILLION = 1_000_000;
    private const ulong BILLION = 1_000_000_000;
    private const ulong TRILLION = 1_000_000_000_000;

    /// <summary>
    /// Keeps about <paramref name="numbersAfterPoint"/> + 1 leading digits, then writes the amount
    /// in the largest unit that fits with at most two decimals. The digit clearing runs in single
    /// precision on purpose: that is what gives the texts players know, near powers of ten included.
    /// </summary>
    public static string CoinsTextToString(ulong _coinsValue, int numbersAfterPoint)
    {
        if (_coinsValue < THOUSAND)
        {
            return _coinsValue.ToString(CultureInfo.InvariantCulture);
        }

        var exponent = (float)Math.Log10((float)_coinsValue);
        var clearedDigits = (int)MathF.Max(0f, exponent - numbersAfterPoint);
        var power = (float)Math.Pow(10.0, clearedDigits);
        // Ten to the 20th no longer fits an unsigned 64-bit amount; clearing every digit is the same.
        var divisor = power >= 18446744073709551615f ? ulong.MaxValue : Math.Max(1UL, (ulong)power);
        var kept = _coinsValue / divisor * divisor;

        if (kept >= TRILLION)
        {
            return Unit(kept, TRILLION, "T");
        }

        if (kept >= BILLION)
        {
            return Unit(kept, BILLION, "B");
        }

        if (kept >= MILLION)
        {
            return Unit(kept, MILLION, "M");
        }

        return kept >= THOUSAND
            ? Unit(kept, THOUSAND, "K")
            : kept.ToString("#,0", CultureInfo.InvariantCulture);
    }

    private static string Unit(ulong kept, ulong unit, string suffix) =>
        ((double)kept / unit).ToString("0.##", CultureInfo.InvariantCulture) + suffix;
}
