using Hatchery.Desktop.Sample;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Content;
using Hatchery.Game.Gallery;
using Hatchery.Game.Scenes;
using Hatchery.Raylib;

namespace Hatchery.Desktop;

internal static class Program
{
    private const int BadCommandLine = 1;
    private const int ContentProblem = 2;
    private const int DataFolderProblem = 3;

    private static int Main(string[] args)
    {
        NativeHeap.LimitArenas();
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"Hatchery: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return BadCommandLine;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine(Application.Version);
            return 0;
        }

        RegisterScenes();
        if (!SceneRunner.HasScene(options.Scene))
        {
            Console.Error.WriteLine($"Hatchery: there is no scene named '{options.Scene}'");
            return BadCommandLine;
        }

        var content = ContentFolder.Resolve(AppContext.BaseDirectory, Directory.Exists);
        if (!Directory.Exists(content))
        {
            Console.Error.WriteLine($"Hatchery: {content}: the content folder is missing");
            return ContentProblem;
        }

        var data = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        if (!DataFolder.TryCreate(data, out var problem))
        {
            Console.Error.WriteLine($"Hatchery: {data}: the data folder cannot be created ({problem})");
            return DataFolderProblem;
        }

        Application.PersistentDataPath = data;
        Application.ContentPath = content;
        Content.Root = content;
        Log.Sink = Console.WriteLine;

        // The gallery is a tool run: a signal stops it the usual way.
        using var signals = options.GalleryDir == null ? QuitSignals.Listen() : null;
        try
        {
            // The data files are read while the window opens (which mostly waits on the display);
            // a broken file still stops start-up before the first scene, with the same message.
            var contentLoaded = Task.Run(GameContent.LoadAll);
            using var host = new RaylibHost(new RaylibHostOptions
            {
                ScreenshotFolder = ScreenshotFolder.Resolve(options.DataDir, data, Environment.GetEnvironmentVariable),
                IconPath = Path.Combine(content, "sprites", "app", "icon.png"),
                ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
                BenchmarkSeconds = options.BenchmarkSeconds,
                CloseRequested = signals == null ? null : () => ReportSignal(signals),
                WindowOpened = () => contentLoaded.GetAwaiter().GetResult(),
            });
            if (options.GalleryDir != null)
            {
                host.RunGallery(ScreenGallery.Shots(), Path.GetFullPath(options.GalleryDir));
            }
            else
            {
                host.Run(options.Scene);
            }

            return 0;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"Hatchery: {e.Message}");
            return ContentProblem;
        }
    }

    private static bool ReportSignal(QuitSignals signals)
    {
        if (signals.Received is not { } name)
        {
            return false;
        }

        Log.Info("Hatchery: " + name + " received; saving and quitting");
        return true;
    }

    private static void RegisterScenes()
    {
        SampleScene.Register();
        GameScenes.Register();
    }
}
