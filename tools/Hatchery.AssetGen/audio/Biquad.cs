/*
 * Filters a signal one sample at a time from the last two inputs and outputs; the factories
 * compute the coefficients and Next applies them.
 */
namespace Hatchery.AssetGen.Audio;

/// <summary>A second-order filter section (direct form I), with the two shapes the loudness meter needs.</summary>
internal sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    /// <summary>
    /// This history starts at zero and belongs to one signal, so each channel needs its own
    /// instance, fed in sample order.
    /// </summary>
    private double x1;
    private double x2;
    private double y1;
    private double y2;

    public static Biquad HighShelf(int sampleRate, double frequency, double gainDb, double q)
    {
        // This is the square root of the shelf's gain: 4 dB gives about 1.259, whose square,
        // 1.585, is 4 dB.
        double a = Math.Pow(10.0, gainDb / 40.0);
        double w = 2.0 * Math.PI * frequency / sampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2.0 * q);
        double root = 2.0 * Math.Sqrt(a) * alpha;
        // Dividing by a0 scales the output coefficient to 1, so Next needs only five.
        double a0 = (a + 1) - ((a - 1) * cos) + root;
        return new Biquad(
            a * ((a + 1) + ((a - 1) * cos) + root) / a0,
            -2.0 * a * ((a - 1) + ((a + 1) * cos)) / a0,
            a * ((a + 1) + ((a - 1) * cos) - root) / a0,
            2.0 * ((a - 1) - ((a + 1) * cos)) / a0,
            ((a + 1) - ((a - 1) * cos) - root) / a0);
    }

    public static Biquad HighPass(int sampleRate, double frequency, double q)
    {
        double w = 2.0 * Math.PI * frequency / sampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2.0 * q);
        double a0 = 1 + alpha;
        return new Biquad((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public double Next(double x)
    {
        double y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        // The older value moves first; otherwise both slots would hold the newest sample.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
