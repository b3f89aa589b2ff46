using System.Globalization;
using Hatchery.Engine.UI;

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
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(_coinsValue, numbersAfterPoint, text)]);
    }

    /// <summary>The longest text an amount can give ("18446.74T" and the like, with room to spare).</summary>
    public const int MaxLength = 32;

    /// <summary>
    /// Writes the text of <see cref="CoinsTextToString"/> into <paramref name="into"/> (at least
    /// <see cref="MaxLength"/> long) without allocating, and returns its length.
    /// </summary>
    public static int Write(ulong _coinsValue, int numbersAfterPoint, Span<char> into)
    {
        if (_coinsValue < THOUSAND)
        {
            return Number(_coinsValue, into, default);
        }

        var exponent = (float)Math.Log10((float)_coinsValue);
        var clearedDigits = (int)MathF.Max(0f, exponent - numbersAfterPoint);
        var power = (float)Math.Pow(10.0, clearedDigits);
        // Ten to the 20th no longer fits an unsigned 64-bit amount; clearing every digit is the same.
        var divisor = power >= 18446744073709551615f ? ulong.MaxValue : Math.Max(1UL, (ulong)power);
        var kept = _coinsValue / divisor * divisor;

        if (kept >= TRILLION)
        {
            return Unit(kept, TRILLION, 'T', into);
        }

        if (kept >= BILLION)
        {
            return Unit(kept, BILLION, 'B', into);
        }

        if (kept >= MILLION)
        {
            return Unit(kept, MILLION, 'M', into);
        }

        return kept >= THOUSAND
            ? Unit(kept, THOUSAND, 'K', into)
            : Number(kept, into, "#,0");
    }

    /// <summary>The largest count shown digit for digit; a larger one takes the short form.</summary>
    public const long LargestWholeCount = 99_999;

    /// <summary>
    /// Shows a count (diamonds, a diamond price, minutes, things done) on a label: digit for digit
    /// while it has at most five digits (a player spends diamonds one by one and wants to see each),
    /// in the short form beyond, so the largest count still fits its box. Written straight into the
    /// label's letters, so a label that counts every frame allocates nothing; a negative count shows as 0.
    /// </summary>
    public static void ShowCount(UiText label, long count)
    {
        Span<char> text = stackalloc char[MaxLength];
        label.SetText(text[..WriteCount(count, text)]);
    }

    /// <summary>The text <see cref="ShowCount"/> shows, as a string.</summary>
    public static string CountText(long count)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..WriteCount(count, text)]);
    }

    private static int WriteCount(long count, Span<char> into)
    {
        var value = (ulong)Math.Max(0L, count);
        return value <= LargestWholeCount ? Number(value, into, default) : Write(value, 4, into);
    }

    private static int Number(ulong value, Span<char> into, ReadOnlySpan<char> format)
    {
        value.TryFormat(into, out var written, format, CultureInfo.InvariantCulture);
        return written;
    }

    private static int Unit(ulong kept, ulong unit, char suffix, Span<char> into)
    {
        ((double)kept / unit).TryFormat(into, out var written, "0.##", CultureInfo.InvariantCulture);
        into[written] = suffix;
        return written + 1;
    }
}
