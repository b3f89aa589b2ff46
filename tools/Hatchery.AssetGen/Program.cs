using System.Diagnostics;
using Hatchery.AssetGen.Icons;
using Hatchery.AssetGen.Output;
using Hatchery.AssetGen.Preview;

namespace Hatchery.AssetGen;

/// <summary>
/// Generates every picture and sound of the game into a content folder:
/// <c>dotnet run --project tools/Hatchery.AssetGen -- content</c>. Add <c>--preview DIR</c> to also
/// write contact sheets of the pictures for looking them over, and <c>--icons DIR</c> to write the
/// game's icon for the installable packages (<c>--icons packaging/icons</c>); given alone,
/// <c>--icons</c> writes only the icons.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string? output = null;
        string? preview = null;
        string? icons = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--preview" && i + 1 < args.Length)
            {
                preview = args[++i];
            }
            else if (args[i] == "--icons" && i + 1 < args.Length)
            {
                icons = args[++i];
            }
            else
            {
                output = args[i];
            }
        }
        if (icons is not null)
        {
            IconSet.Write(icons);
            Console.WriteLine($"Wrote the package icons into {icons}.");
        }
        if (output is null)
        {
            if (icons is not null)
            {
                return 0;
            }
            Console.Error.WriteLine("usage: Hatchery.AssetGen OUTPUT_FOLDER [--preview PREVIEW_FOLDER] [--icons ICON_FOLDER]");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var jobs = SpriteCatalog.All().Concat(SoundCatalog.All()).ToList();
        var results = new byte[jobs.Count][];
        Parallel.For(0, jobs.Count, i =>
        {
            results[i] = jobs[i].Render();
            string path = Path.Combine(output, jobs[i].RelativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, results[i]);
            if (MipChain.AppliesTo(jobs[i].RelativePath) && MipChain.Render(results[i]) is { } levels)
            {
                File.WriteAllBytes(MipChain.PathFor(path), levels);
            }
        });
        Console.WriteLine($"Generated {jobs.Count} assets into {output} in {clock.Elapsed.TotalSeconds:0.0} s.");

        if (preview is not null)
        {
            Directory.CreateDirectory(preview);
            PreviewSheets.Write(preview, jobs, results);
            Console.WriteLine($"Wrote preview sheets into {preview}.");
        }
        return 0;
    }
}
