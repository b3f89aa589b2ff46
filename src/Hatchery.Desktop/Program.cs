using Hatchery.Desktop.Sample;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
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
    private const int AlreadyRunning = 4;
    private const int UnexpectedError = 5;
    private const int NoWindow = 6;

    /// <summary>Seconds the "already running" notice stays up unless the player closes it sooner.</summary>
    private const double NoticeSeconds = 15;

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

        // One copy per save; the gallery writes only into folders of its own, so it is not held back.
        SaveFolderLock? folderLock = null;
        var lockProblem = string.Empty;
        if (options.GalleryDir == null && !SaveFolderLock.TryTake(data, out folderLock, out lockProblem))
        {
            return LeaveForTheOtherCopy(data);
        }

        using var heldUntilExit = folderLock;
        Application.PersistentDataPath = data;
        Application.ContentPath = content;
        Content.Root = content;
        using var logFile = options.GalleryDir == null ? StartLogFile(data) : null;
        if (logFile == null)
        {
            Log.Sink = Console.WriteLine;
        }

        if (lockProblem.Length > 0)
        {
            Log.Warning("Hatchery: " + Path.Combine(data, SaveFolderLock.FileName) + ": the lock on the data folder could not be taken (" + lockProblem + "); playing on without it");
        }
        GameRandom.Seed(options.RandomSeed(GameRandom.SystemSeed));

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
            logFile?.Write("Hatchery: " + e.Message);
            return ContentProblem;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine("Hatchery: " + e.Message);
            logFile?.Write("Hatchery: " + e.Message);
            return NoWindow;
        }
        catch (Exception e)
        {
            // Nothing saves from here on: the autosave before the error is at most a second old.
            logFile?.WriteCrash(e);
            Console.Error.WriteLine(LogFile.CrashLine + ": " + e);
            return UnexpectedError;
        }
    }

    /// <summary>
    /// Sends every log line to the console and to hatchery.log, and an error that ends the process
    /// from any thread to the log too. When the previous run ended on such an error, says so once,
    /// in the log and on the first screen.
    /// </summary>
    private static LogFile StartLogFile(string data)
    {
        var logFile = LogFile.Open(data, new SystemClock());
        Log.Sink = line =>
        {
            Console.WriteLine(line);
            logFile.Write(line);
        };
        AppDomain.CurrentDomain.UnhandledException += (_, e) => logFile.WriteCrash(e.ExceptionObject as Exception);
        if (logFile.Problem.Length > 0)
        {
            Log.Warning("Hatchery: " + logFile.Path + ": the log file cannot be written (" + logFile.Problem + ")");
        }

        if (logFile.PreviousRunCrashed)
        {
            Log.Info("Hatchery: the last run ended unexpectedly; its log is kept as " + logFile.PreviousPath);
            Application.StartNotice = "The last run ended unexpectedly.\nIts log, for a bug report, is kept as " + logFile.PreviousPath;
        }

        return logFile;
    }

    /// <summary>A second copy on the same save says so on standard error and in a small window (the Windows build has no console), then leaves.</summary>
    private static int LeaveForTheOtherCopy(string data)
    {
        var message = "Hatchery is already running with the save in " + data + ". Only one copy can play a save at a time, so this one closes.";
        Console.Error.WriteLine("Hatchery: " + data + ": another copy of the game is already running with this save; this one closes");
        NoticeWindow.Show("Hatchery is already running", message, SystemFont.Find(data), NoticeSeconds);
        return AlreadyRunning;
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
