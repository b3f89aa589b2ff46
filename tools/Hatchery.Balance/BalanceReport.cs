/*
 * Turns finished simulation runs into one markdown page and five PNG charts. Write is the entry:
 * it makes the folders, has one method draw and save each chart, then stores the text that Summary
 * builds. Each chart method gets a plot from NewPlot, adds its series and ends in Save; nothing is
 * shared between them but constants and formatters. Logarithmic charts need two halves that must
 * agree: the caller plots Log10 of its values, and LogScale turns the axis positions back into
 * readable labels.
 */
using System.Globalization;
using System.Text;
using ScottPlot;
using ScottPlot.TickGenerators;

namespace Hatchery.Balance;

/// <summary>
/// Writes the report of a set of runs into a folder: balance.md, a markdown summary with the
/// figures, and beside it in balance/ the charts as PNG (coins and income over time on a log
/// scale, the time to each species per profile, the longest waits per world, every reward against
/// its bounds).
/// </summary>
public static class BalanceReport
{
    /// <summary>The summary's file name; the charts go into the folder of the same name without ".md".</summary>
    public const string SummaryName = "balance.md";

    /// <summary>
    /// Also spelled out in the image links that Summary writes, so a new folder name has to be
    /// changed there too.
    /// </summary>
    private const string Charts = "balance";
    private const int Width = 900;
    private const int Height = 500;

    // How many broken bands the summary lists before it only counts them.
    private const int ListedBreaks = 12;

    /// <summary>
    /// Draws the charts first and writes the summary last, so an exception while drawing leaves an
    /// earlier summary untouched. The order of the runs carries through to the legends and the
    /// table columns, and the command is only quoted in the page, not executed.
    /// </summary>
    public static void Write(string folder, IReadOnlyList<RunResult> runs, string command)
    {
        var charts = Path.Combine(folder, Charts);
        // Creates the report folder as well when it is missing, and does nothing when both exist,
        // so a report can be regenerated in place.
        Directory.CreateDirectory(charts);
        OverTime(Path.Combine(charts, "coins.png"), "Coins held", runs, s => s.Coins);
        OverTime(Path.Combine(charts, "income.png"), "Income (coins a second)", runs, s => s.Income);
        Milestones(Path.Combine(charts, "species.png"), runs);
        Waits(Path.Combine(charts, "waits.png"), runs);
        Rewards(Path.Combine(charts, "rewards.png"), runs);
        File.WriteAllText(Path.Combine(folder, SummaryName), Summary(runs, command));
    }

    /// <summary>A value of every sample over the hours of the run, one line a profile, on a log scale.</summary>
    private static void OverTime(string path, string title, IReadOnlyList<RunResult> runs, Func<Sample, ulong> value)
    {
        var plot = NewPlot(title, "hours since the first start", title);
        foreach (var run in runs)
        {
            // Zero has no logarithm (Log10 gives minus infinity), so those samples are dropped and
            // the line joins the neighbours on either side.
            var points = run.Samples.Where(s => value(s) > 0).ToList();
            // Seconds become hours and values become powers of ten: 1,000,000 coins at 7200 s is
            // plotted at (2, 6).
            var line = plot.Add.ScatterLine(points.Select(s => s.Seconds / 3600).ToArray(), points.Select(s => Math.Log10(value(s))).ToArray());
            line.LegendText = run.Profile;
            line.LineWidth = 2;
        }

        LogScale(plot.Axes.Left);
        Save(plot, path);
    }

    /// <summary>The hours to each species, one line a profile, on a log scale.</summary>
    private static void Milestones(string path, IReadOnlyList<RunResult> runs)
    {
        var plot = NewPlot("Time to each species", "species number", "time since the first start");
        foreach (var run in runs)
        {
            // World milestones share this list and must be filtered out before SpeciesNumber,
            // which would try to parse "ld2" from "world2" and throw. A species found at second 0
            // is left out because its time has no logarithm.
            var species = run.Milestones.Reached.Where(m => m.Name.StartsWith("lvl", StringComparison.Ordinal) && m.Seconds > 0).ToList();
            var line = plot.Add.Scatter(species.Select(m => (double)SpeciesNumber(m.Name)).ToArray(), species.Select(m => Math.Log10(m.Seconds)).ToArray());
            line.LegendText = run.Profile;
            line.LineWidth = 2;
            line.MarkerSize = 6;
        }

        // The lambda is needed because Duration takes a nullable double, and its method group does
        // not convert to a function of a plain double. A tick at 4 stands for 10,000 s and reads
        // "2.8 h".
        LogScale(plot.Axes.Left, static seconds => Duration(seconds));
        Save(plot, path);
    }

    /// <summary>The longest wait in each world, a group of bars a world, a bar a profile.</summary>
    private static void Waits(string path, IReadOnlyList<RunResult> runs)
    {
        var plot = NewPlot("Longest wait with nothing to do", "world", "seconds");
        var palette = new ScottPlot.Palettes.Category10();
        var bars = new List<Bar>();
        for (var r = 0; r < runs.Count; r++)
        {
            foreach (var (world, seconds) in runs[r].Waits.LongestByWorld())
            {
                // Centres the group of bars on the world's number. With three runs the offsets are
                // -0.25, 0 and 0.25, so world 2 has bars at 1.75, 2 and 2.25; a width of 0.22
                // leaves a thin gap between them. Up to four runs fit before neighbouring worlds'
                // groups meet.
                bars.Add(new Bar { Position = world + ((r - ((runs.Count - 1) / 2.0)) * 0.25), Value = seconds, Size = 0.22, FillColor = palette.GetColor(r) });
            }
        }

        plot.Add.Bars(bars);
        for (var r = 0; r < runs.Count; r++)
        {
            // All the bars are added as one series, so the legend gets an entry per run by hand.
            // The palette index must be the same r that coloured the bars.
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = runs[r].Profile, FillColor = palette.GetColor(r) });
        }

        // The axis here is linear, so the limit is drawn as plain seconds. PaceBands applies it to
        // the active player's first hour only, so a bar above the line is not by itself a broken
        // band.
        var limit = plot.Add.HorizontalLine(PaceBands.LongestWait);
        limit.LinePattern = LinePattern.Dashed;
        limit.LegendText = "30 s";
        plot.Axes.Margins(bottom: 0);
        double[] worlds = [1, 2, 3, 4, 5];
        plot.Axes.Bottom.SetTicks(worlds, [.. worlds.Select(w => w.ToString(CultureInfo.InvariantCulture))]);
        Save(plot, path);
    }

    /// <summary>Every coin reward as seconds of the income when it was paid, with the bounds drawn.</summary>
    private static void Rewards(string path, IReadOnlyList<RunResult> runs)
    {
        var plot = NewPlot("Rewards in seconds of income", "hours since the first start", "seconds of income (log)");
        foreach (var run in runs)
        {
            // Comebacks pay for time away and have no bounds to compare with. A reward paid at
            // zero income cannot be expressed in seconds of income, so it is skipped too.
            foreach (var kind in run.Rewards.Where(r => r.Kind != RewardBounds.Comeback && r.Income > 0).GroupBy(r => r.Kind))
            {
                var points = plot.Add.ScatterPoints(kind.Select(r => r.Seconds / 3600).ToArray(), kind.Select(r => Math.Log10(r.IncomeSeconds)).ToArray());
                points.LegendText = run.Profile + ": " + kind.Key;
                points.MarkerSize = 6;
            }
        }

        foreach (var bound in new[] { RewardBounds.MinSeconds, RewardBounds.MaxSeconds })
        {
            // The bounds go through Log10 like the points; drawn as raw seconds they would sit far
            // above the data.
            var line = plot.Add.HorizontalLine(Math.Log10(bound));
            line.LinePattern = LinePattern.Dashed;
        }

        LogScale(plot.Axes.Left);
        Save(plot, path);
    }

    private static string Summary(IReadOnlyList<RunResult> runs, string command)
    {
        var text = new StringBuilder();
        text.AppendLine("# Balance");
        text.AppendLine();
        text.AppendLine("Made by the balance simulator (`tools/Hatchery.Balance`), which plays the real game scene on the");
        text.AppendLine("headless host from a first start; regenerate this page and its charts with:");
        text.AppendLine();
        text.AppendLine("```");
        text.AppendLine(command);
        text.AppendLine("```");
        text.AppendLine();
        text.AppendLine("The profiles: *active* plays without a pause (hatches, opens, merges and collects at once, watches");
        text.AppendLine("every ad, buys the most worth per coin it can pay for, puts its diamonds into hatch speed);");
        text.AppendLine("*casual* plays like it for three 10-minute sessions a day; *idle* for one minute an hour. Between");
        text.AppendLine("sessions the game is closed and the comeback bonus pays for the time away.");
        text.AppendLine();
        // These links are relative to the summary's folder and must match the file names that
        // Write passes to the chart methods.
        text.AppendLine("![coins](balance/coins.png)");
        text.AppendLine("![income](balance/income.png)");
        text.AppendLine("![time to each species](balance/species.png)");
        text.AppendLine("![longest waits](balance/waits.png)");
        text.AppendLine("![rewards](balance/rewards.png)");
        text.AppendLine();
        text.AppendLine("## Milestones");
        text.AppendLine();
        text.Append("| Milestone |");
        foreach (var run in runs)
        {
            text.Append(' ').Append(run.Profile).Append(" |");
        }

        text.AppendLine();
        text.Append("|---|");
        // One separator cell a run, after the cell for the name column; header, separator and rows
        // all walk the runs in the same order, which keeps the columns aligned.
        text.AppendLine(string.Concat(runs.Select(_ => "---|")));
        // Merges the milestones of all runs, so a row appears once at least one run reached it.
        // For the other runs TimeOf gives null, which Duration prints as "not reached".
        var names = runs.SelectMany(r => r.Milestones.Reached.Select(m => m.Name)).Distinct().OrderBy(Order).ToList();
        foreach (var name in names)
        {
            text.Append("| ").Append(name).Append(" |");
            foreach (var run in runs)
            {
                text.Append(' ').Append(Duration(run.Milestones.TimeOf(name))).Append(" |");
            }

            text.AppendLine();
        }

        text.AppendLine();
        text.AppendLine("## Longest waits with nothing to do");
        text.AppendLine();
        text.AppendLine("| Profile | World | Longest wait |");
        text.AppendLine("|---|---|---|");
        foreach (var run in runs)
        {
            foreach (var (world, seconds) in run.Waits.LongestByWorld())
            {
                text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {run.Profile} | {world} | {seconds:0} s |"));
            }
        }

        text.AppendLine();
        text.AppendLine("## Rewards");
        text.AppendLine();
        text.AppendLine("In seconds of the income at the moment each was paid (bounds: 20 s to about 3 minutes; the comeback pays for time away and is not bounded).");
        text.AppendLine();
        text.AppendLine("| Profile | Kind | Paid | Smallest | Largest | Outside the bounds |");
        text.AppendLine("|---|---|---|---|---|---|");
        foreach (var run in runs)
        {
            // Unlike the chart, the table keeps the comeback rewards; only those paid at zero
            // income are left out.
            foreach (var kind in run.Rewards.Where(r => r.Income > 0).GroupBy(r => r.Kind))
            {
                text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {run.Profile} | {kind.Key} | {kind.Count()} | {kind.Min(r => r.IncomeSeconds):0} s | {kind.Max(r => r.IncomeSeconds):0} s | {kind.Count(RewardBounds.Breaks)} |"));
            }
        }

        text.AppendLine();
        text.AppendLine("## Moves");
        text.AppendLine();
        text.AppendLine("| Profile | Moves made |");
        text.AppendLine("|---|---|");
        foreach (var run in runs)
        {
            text.AppendLine("| " + run.Profile + " | " + string.Join(", ", run.Moves.Select(m => m.Key + " " + m.Value.ToString(CultureInfo.InvariantCulture))) + " |");
        }

        // The bands describe the active player alone, so the section is omitted when that profile
        // was not among the runs.
        var active = runs.FirstOrDefault(r => r.Profile == PlayerProfile.Active.Name);
        if (active != null)
        {
            text.AppendLine();
            text.AppendLine("## The active player's bands");
            text.AppendLine();
            text.AppendLine("Over the whole run (the test suite holds the first two hours, where the content decides; see");
            text.AppendLine("`docs/decisions.md` on why a chest may reach twice the bound and how soon the second world comes):");
            text.AppendLine();
            var broken = PaceBands.Broken(active);
            // With 15 broken bands this lists the first 12, and the line below adds "and 3 more".
            text.AppendLine(broken.Count == 0 ? "Every band kept." : string.Join(Environment.NewLine, broken.Take(ListedBreaks).Select(b => "- " + b)));
            if (broken.Count > ListedBreaks)
            {
                text.AppendLine("- and " + (broken.Count - ListedBreaks).ToString(CultureInfo.InvariantCulture) + " more");
            }
        }

        return text.ToString();
    }

    private static Plot NewPlot(string title, string x, string y)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel(x);
        plot.YLabel(y);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    /// <summary>An axis whose values are base-10 logarithms, labelled with the values themselves.</summary>
    private static void LogScale(IAxis axis, Func<double, string>? label = null)
    {
        // Without a label function the ticks are shortened numbers, such as "10K" for a tick at 4.
        label ??= Short;
        // Whole-number ticks on a logarithmic axis are whole powers of ten. The formatter undoes
        // the caller's Log10, so the data must already be logarithms.
        axis.TickGenerator = new NumericAutomatic
        {
            MinorTickGenerator = new LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => label(Math.Pow(10, y)),
        };
    }

    private static void Save(Plot plot, string path) => plot.SavePng(path, Width, Height);

    /// <summary>
    /// Skips the three letters of "lvl", so "lvl12" gives 12. Callers check the prefix first,
    /// because any other text throws.
    /// </summary>
    private static int SpeciesNumber(string name) => int.Parse(name.AsSpan(3), CultureInfo.InvariantCulture);

    /// <summary>
    /// Sort key for the milestone rows, compared number first. "world2" gives (6, 1), which places
    /// it after "lvl6" at (6, 0) and before "lvl7" at (7, 0). A name without the prefix must end in
    /// its world's digit.
    /// </summary>
    private static (int, int) Order(string name) =>
        name.StartsWith("lvl", StringComparison.Ordinal) ? (SpeciesNumber(name), 0) : ((6 * (name[^1] - '1')) + 0, 1);

    /// <summary>
    /// The arms are tried from the largest down, so the first match picks the unit: 2,345,678
    /// becomes "2.3M".
    /// </summary>
    private static string Short(double value) => value switch
    {
        >= 1e12 => (value / 1e12).ToString("0.#", CultureInfo.InvariantCulture) + "T",
        >= 1e9 => (value / 1e9).ToString("0.#", CultureInfo.InvariantCulture) + "B",
        >= 1e6 => (value / 1e6).ToString("0.#", CultureInfo.InvariantCulture) + "M",
        >= 1e3 => (value / 1e3).ToString("0.#", CultureInfo.InvariantCulture) + "K",
        _ => value.ToString("0.###", CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Each unit takes over at two of itself, so 119 s stays "119 s", 120 s becomes "2.0 min", 7200
    /// s "2.0 h" and 172,800 s "2.0 days".
    /// </summary>
    private static string Duration(double? seconds) => seconds switch
    {
        null => "not reached",
        < 120 => string.Create(CultureInfo.InvariantCulture, $"{seconds:0} s"),
        < 2 * 3600 => string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:0.0} min"),
        < 48 * 3600 => string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:0.0} h"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{seconds / 86400:0.0} days"),
    };
}
