using System.Numerics;
using System.Text.Json.Nodes;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Scenes;
using Hatchery.Game.Services;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// The real game on the headless host, with its own data folder: start a scene, play it with
/// time and pointer, restart as a new process would, and read what the player or data.json shows.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public GameWorld(int screenWidth = 540, int screenHeight = 960)
    {
        DataFolder = Directory.CreateTempSubdirectory("hatchery-test-").FullName;
        Application.PersistentDataPath = DataFolder;
        Engine.Assets.Content.Root = Path.Combine(AppContext.BaseDirectory, "content");
        Ads = QuickAds();
        GameScenes.Register();
        Host = new HeadlessHost(screenWidth, screenHeight);
        GameRandom.Seed(12345);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// The advertisement settings every start of the game uses: the shipped file's, with ads that
    /// load at once and always fill, so only a test that asks for it sees a slow or failing service.
    /// Change them before a start, or while the game runs (the services read them at every load and show).
    /// </summary>
    public AdSettings Ads { get; }

    public string DataFolder { get; }

    private bool speciesEdited;
    private string? contentCopy;

    public string DataFile => Path.Combine(DataFolder, "data.json");

    public GameManager Manager => GameManager.instance ?? throw new InvalidOperationException("No game scene is loaded.");

    /// <summary>Loads the game scene and runs its first frame.</summary>
    public GameManager StartGame()
    {
        AdServices.Use(Ads);
        Host.Load(Scene1Builder.Name);
        Host.StepFrames();
        return Manager;
    }

    /// <summary>Ends the process (as far as the game can tell) and starts the game scene again.</summary>
    public GameManager RestartGame()
    {
        Host.Restart();
        return StartGame();
    }

    /// <summary>The text of data.json as the file holds it once the writes handed over so far have landed.</summary>
    public string SavedText()
    {
        GameData.WaitForWrites();
        return File.ReadAllText(DataFile);
    }

    /// <summary>Writes data.json before a start, as an earlier run would have left it.</summary>
    public void WriteSave(params (string Key, string Value)[] pairs)
    {
        var body = string.Join(",", pairs.Select(p => $"\n\t\t{{\n\t\t\t\"k\":\"{p.Key}\",\n\t\t\t\"v\":\"{p.Value}\"\n\t\t}}"));
        File.WriteAllText(DataFile, "{\n\t\"pairs\":[" + body + "\n\t]\n}");
    }

    public static Vector3 At(SceneObject o) => o.Position;

    /// <summary>
    /// Plays the next starts with the shipped species file as <paramref name="edit"/> changes it
    /// (its text parsed as JSON); the shipped file comes back when the test ends.
    /// </summary>
    public void EditSpecies(Action<JsonObject> edit)
    {
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(Engine.Assets.Content.Root, GameContent.SpeciesFile)))!.AsObject();
        edit(file);
        GameContent.UseSpecies(SpeciesCatalog.Parse(file.ToJsonString(), GameContent.SpeciesFile));
        speciesEdited = true;
    }

    /// <summary>
    /// Plays the next starts from a content folder that holds the shipped one's files (linked, not
    /// copied) and more pictures, each a copy of a shipped one, as content with more in it would
    /// bring; names are under sprites/ without ".png". The shipped folder comes back when the test ends.
    /// </summary>
    public void AddPictures(params (string Name, string CopyOf)[] pictures)
    {
        var shipped = Engine.Assets.Content.Root;
        contentCopy = Directory.CreateTempSubdirectory("hatchery-content-").FullName;
        var grown = pictures.Select(p => Path.Combine("sprites", Path.GetDirectoryName(p.Name)!)).ToHashSet(StringComparer.Ordinal);
        LinkInto(shipped, contentCopy, string.Empty, grown);
        foreach (var (name, copyOf) in pictures)
        {
            File.Copy(Path.Combine(shipped, "sprites", copyOf + ".png"), Path.Combine(contentCopy, "sprites", name + ".png"));
        }

        Engine.Assets.Content.Root = contentCopy;
    }

    // Links every entry of a shipped folder into the copy, but makes real folders of those that
    // will hold new files (and of the folders on their way).
    private static void LinkInto(string shipped, string copy, string relative, HashSet<string> grown)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(shipped, relative)))
        {
            var inner = Path.Combine(relative, Path.GetFileName(entry));
            var target = Path.Combine(copy, inner);
            if (Directory.Exists(entry) && grown.Any(g => g == inner || g.StartsWith(inner + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            {
                Directory.CreateDirectory(target);
                LinkInto(shipped, copy, inner, grown);
            }
            else if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(target, entry);
            }
            else
            {
                File.CreateSymbolicLink(target, entry);
            }
        }
    }

    private static AdSettings QuickAds()
    {
        var ads = GameContent.Ads.Copy();
        foreach (var service in new[] { ads.first, ads.second })
        {
            service.loadSeconds = 0f;
            service.fillRate = 1f;
            service.failure = AdFailure.None;
        }

        return ads;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (speciesEdited)
        {
            GameContent.Forget();
        }

        if (contentCopy != null)
        {
            Engine.Assets.Content.Root = Path.Combine(AppContext.BaseDirectory, "content");
            Directory.Delete(contentCopy, recursive: true);
        }

        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
