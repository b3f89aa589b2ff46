namespace Hatchery.Engine.Randomness;

/// <summary>
/// The one random source of the game. Seeded, so a test can fix every draw; float ranges include
/// both bounds, as the game's rules expect. It starts from <see cref="FixedSeed"/>; the program
/// seeds it from the system at start-up, so each launch draws differently. Draws that only change
/// how something sounds come from a second sequence of the same source, so playing more or fewer
/// sounds (sound off, a busy board) never shifts a draw the rules make.
/// </summary>
public static class GameRandom
{
    /// <summary>The seed of a fresh process, kept by tests, the gallery and the bot.</summary>
    public const int FixedSeed = 1;

    /// <summary>Mixed into the seed of the sequence for sounds, so it differs from the rules' one.</summary>
    private const int SoundSeedSalt = 0x5eed;

#pragma warning disable RS0030 // The one place that constructs the generators, always seeded.
    private static Random random = new(FixedSeed);
    private static Random soundRandom = new(FixedSeed ^ SoundSeedSalt);

    /// <summary>Restarts both sequences of draws from a seed.</summary>
    public static void Seed(int seed)
    {
        random = new Random(seed);
        soundRandom = new Random(seed ^ SoundSeedSalt);
    }
#pragma warning restore RS0030

    /// <summary>
    /// A seed from the system's random bytes (a new identifier's): a different sequence each launch.
    /// The game needs no secrecy here, and the cryptographic generator would load the system's
    /// crypto library into the program for this one number.
    /// </summary>
    public static int SystemSeed() => Guid.NewGuid().GetHashCode();

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Draw(random, min, max);

    /// <summary>An int in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [0, 1].</summary>
    internal static float Value => Range(0f, 1f);

    /// <summary>A float in [min, max] from the sequence for sounds (pitch and volume spread).</summary>
    internal static float SoundRange(float min, float max) => Draw(soundRandom, min, max);

    private static float Draw(Random source, float min, float max)
    {
        // 2^24 + 1 evenly spaced steps so that max itself can be drawn.
        var step = source.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + ((max - min) * step);
    }
}
