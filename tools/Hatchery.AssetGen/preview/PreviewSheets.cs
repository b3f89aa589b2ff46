/*
 * Sorts finished pictures into review sheets by the start of their relative path. Write pairs a
 * Pick with a Sheet for a group, and Sheet hands the pictures to ContactSheet; the open-eyed
 * creatures are picked once and laid out at two sizes. BoardSheet gets a lookup function instead,
 * as it asks for single pictures by path. Throughout, results[i] must be the picture of jobs[i].
 */
using Hatchery.AssetGen.Output;
using SkiaSharp;

namespace Hatchery.AssetGen.Preview;

/// <summary>Groups the generated pictures into contact sheets by folder, plus a thumbnail sheet of the species and one of each world's species on its background.</summary>
internal static class PreviewSheets
{
    public static void Write(string folder, IReadOnlyList<AssetJob> jobs, byte[][] results)
    {
        var meadow = new SKColor(0x9A, 0xC8, 0x7A);
        var paper = new SKColor(0xC8, 0xB8, 0xD8);
        // Blink pictures share the creature folder and differ by their file name ending, so both
        // groups need a filter besides the prefix.
        var open = Pick(jobs, results, "sprites/creatures/", path => !path.EndsWith("_blink.png", StringComparison.Ordinal));
        Sheet(folder, "creatures", open, 256, 6, meadow);
        Sheet(folder, "creatures_64", open, 64, 10, meadow);
        Sheet(folder, "creatures_blink", Pick(jobs, results, "sprites/creatures/", path => path.EndsWith("_blink.png", StringComparison.Ordinal)), 256, 6, meadow);
        Sheet(folder, "encyclopedia", Pick(jobs, results, "sprites/encyclopedia/"), 512, 6, paper);
        Sheet(folder, "board", Pick(jobs, results, "sprites/board/"), 240, 6, meadow);
        Sheet(folder, "backgrounds", Pick(jobs, results, "sprites/backgrounds/"), 640, 6, paper);
        Sheet(folder, "ui", Pick(jobs, results, "sprites/ui/"), 200, 8, paper);
        Sheet(folder, "fx", Pick(jobs, results, "sprites/fx/"), 256, 4, new SKColor(0x30, 0x20, 0x50));
        Sheet(folder, "app", Pick(jobs, results, "sprites/app/"), 256, 1, paper);
        BoardSheet.Write(Path.Combine(folder, "species_on_board.png"), path =>
        {
            // The path must match exactly, case included; the null for an unknown one makes
            // BoardSheet skip that species.
            int i = jobs.ToList().FindIndex(j => j.RelativePath == path);
            return i < 0 ? null : results[i];
        });
    }

    /// <summary>
    /// Keeps the order of the jobs; without a keep function the prefix alone decides.
    /// </summary>
    private static List<byte[]> Pick(IReadOnlyList<AssetJob> jobs, byte[][] results, string prefix, Func<string, bool>? keep = null)
    {
        var list = new List<byte[]>();
        for (int i = 0; i < jobs.Count; i++)
        {
            if (jobs[i].RelativePath.StartsWith(prefix, StringComparison.Ordinal) && (keep is null || keep(jobs[i].RelativePath)))
            {
                list.Add(results[i]);
            }
        }
        return list;
    }

    private static void Sheet(string folder, string name, List<byte[]> pictures, int cell, int columns, SKColor background)
    {
        // An empty group writes no file, which also keeps the column count, a divisor in
        // ContactSheet, from becoming zero.
        if (pictures.Count > 0)
        {
            // Three pictures with a limit of 6 give a sheet 3 columns wide, without empty cells at
            // the right.
            ContactSheet.Write(Path.Combine(folder, name + ".png"), pictures, cell, Math.Min(columns, pictures.Count), background);
        }
    }
}
