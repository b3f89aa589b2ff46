/*
 * Pins down the short texts for coin amounts and counts. From the expected values, a precision of
 * n keeps the first n + 1 digits and clears the rest, and the result is then shown with at most
 * two decimals and a letter for its size. The exact rows fix known texts, including those shaped
 * by single-precision arithmetic, while the huge amounts are held to a tolerance or just to giving
 * some text.
 */
using Hatchery.Game.Core;

namespace Hatchery.Game.Tests.Core;

public class CoinsTextTests
{
    /// <summary>
    /// With 9999, precision 4 keeps all four digits and 9.999K rounds to 10K; precision 2 clears to
    /// 9990, giving 9.99K; precision 1 clears to 9900, giving 9.9K.
    /// </summary>
    [Theory]
    [InlineData(999UL, "999", "999", "999")]
    [InlineData(1000UL, "1K", "1K", "1K")]
    [InlineData(1234UL, "1.23K", "1.23K", "1.2K")]
    [InlineData(1500UL, "1.5K", "1.5K", "1.5K")]
    [InlineData(9999UL, "10K", "9.99K", "9.9K")]
    [InlineData(123456UL, "123.45K", "123K", "120K")]
    [InlineData(999999UL, "999.99K", "999K", "990K")]
    [InlineData(1_000_000UL, "1M", "1M", "1M")]
    [InlineData(1234567UL, "1.23M", "1.23M", "1.2M")]
    [InlineData(1999999UL, "2M", "1.99M", "1.9M")]
    [InlineData(1_000_000_000UL, "1B", "1B", "1B")]
    [InlineData(4567890123UL, "4.57B", "4.56B", "4.5B")]
    [InlineData(1_000_000_000_000UL, "1T", "1T", "1000B")] // ten to the 11th is not exact in single precision
    [InlineData(123456789012345UL, "123.45T", "123T", "120T")]
    public void Matches_the_shown_texts_at_every_precision_in_use(ulong value, string four, string two, string one)
    {
        Assert.Equal(four, CoinsText.CoinsTextToString(value, 4));
        Assert.Equal(two, CoinsText.CoinsTextToString(value, 2));
        Assert.Equal(one, CoinsText.CoinsTextToString(value, 1));
    }

    /// <summary>
    /// In the last row the cleared unit should be 10^14, but the nearest float is slightly larger,
    /// so it fits into 10^15 just 9 times and the text is 900T. These results are part of the
    /// expected behaviour, so exact arithmetic would break the rows.
    /// </summary>
    [Theory]
    [InlineData(0UL, 4, "0")]
    [InlineData(1235UL, 4, "1.24K")] // a 5 in the third decimal rounds up
    [InlineData(1005UL, 4, "1.01K")]
    [InlineData(100_000UL, 4, "100K")]
    [InlineData(960_000_000_000_000UL, 2, "960T")]
    [InlineData(99_999_999UL, 4, "99.99M")] // rounded up to 10^8 before the logarithm
    [InlineData(1_000_000_000_000_000UL, 1, "900T")] // 10^14 is not exact in single precision
    public void Rounds_and_clears_digits_in_single_precision(ulong value, int precision, string expected)
    {
        Assert.Equal(expected, CoinsText.CoinsTextToString(value, precision));
    }

    /// <summary>
    /// Values on both sides of 10^15, then 2^63, which no longer fits a signed long, and the
    /// largest ulong.
    /// </summary>
    public static TheoryData<ulong> HugeAmounts =>
    [
        999_999_999_999_999UL,
        1_000_000_000_000_000UL,
        1_000_000_000_000_001UL,
        123_456_789_012_345_678UL,
        9_223_372_036_854_775_808UL,
        ulong.MaxValue,
    ];

    [Theory]
    [MemberData(nameof(HugeAmounts))]
    public void Amounts_past_a_thousand_trillion_stay_in_trillions_and_close_to_the_value(ulong value)
    {
        foreach (var precision in new[] { 1, 2, 4 })
        {
            var text = CoinsText.CoinsTextToString(value, precision);

            Assert.EndsWith("T", text, StringComparison.Ordinal);
            var shown = double.Parse(text[..^1], System.Globalization.CultureInfo.InvariantCulture) * 1e12;
            // Single-precision digit clearing may lose up to about one unit of the last kept digit.
            var allowed = 1.5 * Math.Pow(10, -precision);
            // Precision 1 allows a loss of 15%, precision 2 allows 1.5% and precision 4 allows
            // 0.015%. So 900T for 10^15, 10% short, passes at precision 1. Upwards just 0.01% is
            // allowed, for the rounding to two decimals.
            Assert.InRange(shown, value * (1 - allowed), value * 1.0001);
        }
    }

    [Theory]
    [MemberData(nameof(HugeAmounts))]
    public void Any_precision_gives_a_text_without_failing(ulong value)
    {
        // The largest ulong has 20 digits, so the range runs past the number's length in both
        // directions.
        for (var precision = -25; precision <= 25; precision++)
        {
            Assert.NotEmpty(CoinsText.CoinsTextToString(value, precision));
        }
    }

    /// <summary>
    /// From 100,000 on, the texts agree with precision 4 above: 123,456 gives 123.45K in both. A
    /// negative count shows as 0.
    /// </summary>
    [Theory]
    [InlineData(-5L, "0")]
    [InlineData(1001L, "1001")]
    [InlineData(99_999L, "99999")]
    [InlineData(100_000L, "100K")]
    [InlineData(123_456L, "123.45K")]
    [InlineData(2_147_483_647L, "2.15B")]
    public void A_count_shows_digit_for_digit_up_to_five_digits_then_in_the_short_form(long count, string expected)
    {
        Assert.Equal(expected, CoinsText.CountText(count));
    }
}
