using System.Text.RegularExpressions;

namespace Hatchery.Game.Tests;

/// <summary>
/// The game's folders form layers (docs/architecture.md): the save store, then the content, then
/// the game's subsystems, then the scenes that build them, then the gallery. A type may use the
/// folders of its own layer and the ones below, never one above: the save store learns nothing of
/// creatures, the content nothing of panels, and no behaviour builds a scene.
/// </summary>
public sealed partial class GameLayersTests
{
    private static readonly Dictionary<string, int> Layers = new(StringComparer.Ordinal)
    {
        ["data"] = 1,
        ["content"] = 2,
        ["core"] = 3,
        ["creatures"] = 3,
        ["board"] = 3,
        ["shop"] = 3,
        ["rewards"] = 3,
        ["progress"] = 3,
        ["shell"] = 3,
        ["settings"] = 3,
        ["services"] = 3,
        ["scenes"] = 4,
        ["gallery"] = 5,
    };

    [Fact]
    public void Every_folder_has_a_layer_and_no_type_uses_a_higher_one()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Hatchery.Game");
        var folderOf = new Dictionary<string, string>(StringComparer.Ordinal);
        var files = new List<(string Folder, string Path, string Text)>();
        foreach (var path in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            var folder = Path.GetRelativePath(game, path).Split(Path.DirectorySeparatorChar)[0];
            if (folder is "bin" or "obj")
            {
                continue;
            }

            var text = File.ReadAllText(path);
            files.Add((folder, path, text));
            if (NamespaceLine().Match(text) is { Success: true } ns)
            {
                folderOf[ns.Groups[1].Value] = folder;
            }
        }

        Assert.All(files.Select(f => f.Folder).Distinct(), folder => Assert.True(Layers.ContainsKey(folder), "the folder " + folder + " has no layer in this test and docs/architecture.md"));
        var upward = new List<string>();
        foreach (var (folder, path, text) in files)
        {
            foreach (Match used in GameNamespace().Matches(text))
            {
                if (folderOf.TryGetValue(used.Groups[1].Value, out var other) && Layers[other] > Layers[folder])
                {
                    upward.Add(Path.GetFileName(path) + " in " + folder + "/ uses " + other + "/");
                }
            }
        }

        Assert.True(upward.Count == 0, string.Join("\n", upward.Distinct()));
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Hatchery.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("Hatchery.slnx is in no folder above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^namespace (Hatchery\.Game\.\w+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"(Hatchery\.Game\.\w+)")]
    private static partial Regex GameNamespace();
}
