using System.Globalization;
using Hatchery.Game.Core;

namespace Hatchery.Desktop;

/// <summary>What the player or a tool asked for on the command line.</summary>
public sealed record CommandLine
{
    /// <summary>The scene the game opens with unless --scene names another.</summary>
    public const string DefaultScene = SceneNames.StartScene;

    public const string Usage =
        """
        Usage: Hatchery [options]

          --data-dir DIR            keep the save and screenshots in DIR
                                    (also HATCHERY_DATA_DIR; default: the per-user data folder)
          --scene NAME              start at the scene NAME
          --screenshot-after SECS   save a screenshot after SECS seconds, then quit
          --gallery DIR             render every screen of the game to PNG files in DIR
          --benchmark SECS          measure SECS seconds of frames, print the figures, then quit
          --seed N                  draw the game's random numbers from seed N (default: a new
                                    seed each launch; the gallery and benchmark use a fixed one)
          --version                 print the version and exit
          --help                    print this help and exit
        """;

    public string? DataDir { get; init; }

    public string Scene { get; init; } = DefaultScene;

    public double? ScreenshotAfterSeconds { get; init; }

    public string? GalleryDir { get; init; }

    public double? BenchmarkSeconds { get; init; }

    /// <summary>The seed of the game's random source, when one is asked for.</summary>
    public int? Seed { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>Reads the arguments; throws <see cref="FormatException"/> with a message for the player.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            result = arg switch
            {
                "--help" or "-h" => result with { ShowHelp = true },
                "--version" => result with { ShowVersion = true },
                "--data-dir" => result with { DataDir = Value(args, ref i) },
                "--scene" => result with { Scene = Value(args, ref i) },
                "--gallery" => result with { GalleryDir = Value(args, ref i) },
                "--screenshot-after" => result with { ScreenshotAfterSeconds = Seconds(Value(args, ref i)) },
                "--benchmark" => result with { BenchmarkSeconds = Seconds(Value(args, ref i)) },
                "--seed" => result with { Seed = SeedNumber(Value(args, ref i)) },
                _ => throw new FormatException($"unknown option '{arg}'"),
            };
        }

        return result;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new FormatException($"option '{args[i]}' needs a value");
        }

        return args[++i];
    }

    /// <summary>
    /// The seed the game's draws start from: the one asked for; else a fixed one for the gallery
    /// and the benchmark, whose pictures and figures must repeat; else a new one from the system.
    /// </summary>
    public int RandomSeed(Func<int> systemSeed) =>
        Seed ?? (GalleryDir != null || BenchmarkSeconds != null ? Engine.Randomness.GameRandom.FixedSeed : systemSeed());

    private static int SeedNumber(string text)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            throw new FormatException($"'{text}' is not a whole number for a seed");
        }

        return seed;
    }

    private static double Seconds(string text)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || !double.IsFinite(seconds))
        {
            throw new FormatException($"'{text}' is not a number of seconds");
        }

        return seconds;
    }
}
