namespace Hatchery.Engine.Randomness;

/// <summary>
/// The one random source of the game. Seeded, so a test can fix every draw; float ranges include
/// both bounds, as the game's rules expect. It starts from <see cref="FixedSeed"/>; the program
/// seeds it from the system at start-up, so each launch draws differently.
/// </summary>
public static class GameRandom
{
    /// <summary>The seed of a fresh process, kept by tests, the gallery and the bot.</summary>
    public const int FixedSeed = 1;

#pragma warning disable RS0030 // The one place that constructs the generator, always seeded.
    private static Random random = new(FixedSeed);

    /// <summary>Restarts the sequence of draws from a seed.</summary>
    public static void Seed(int seed) => random = new Random(seed);
#pragma warning restore RS0030

    /// <summary>A seed from the system's secure random source: a different sequence each launch.</summary>
    public static int SystemSeed() => System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced steps so that max itself can be drawn.
        var step = random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + ((max - min) * step);
    }

    /// <summary>An int in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
