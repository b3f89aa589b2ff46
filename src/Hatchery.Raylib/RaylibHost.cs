using System.Diagnostics;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Input;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// The desktop window and its frame loop. Each frame takes the input read since the last one, runs
/// the engine's frame, draws the scene into the letterboxed 9:16 picture and finishes the frame,
/// then waits for the next at the pace the window's state asks (<see cref="FramePace"/>), reading
/// the window's events every millisecond or two. The
/// window manager's close request, a termination signal and the game's own quit all end the loop
/// the same way: the game hears that it quits, then the window closes.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>The colour of the bars beside or above the game picture where no scenery continues it.</summary>
    public static readonly Raylib_cs.Color BarColor = new(12, 10, 20, 255);

    private readonly RaylibHostOptions options;
    private readonly WindowStateWatcher windowState = new();
    private readonly ScreenshotWriter screenshots;
    private RaylibGraphics? graphics;
    private FramePictures? framePictures;
    private RaylibAudio? audio;
    private bool windowOpen;

    public RaylibHost(RaylibHostOptions options)
    {
        this.options = options;
        screenshots = new ScreenshotWriter(options.ScreenshotFolder);
    }

    /// <summary>Opens the window and the sound device, loads the scene and runs until quit.</summary>
    public void Run(string scene)
    {
        Open();
        options.WindowOpened?.Invoke();
        Time.Reset(new SystemClock());
        Application.ResetQuit();

        // The scene's objects may read the screen size when they wake.
        var picture = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
        Screen.SetSize(picture.Width, picture.Height);
        SceneRunner.LoadSceneNow(scene);
        Loop();
    }

    /// <summary>
    /// Renders each gallery shot into <paramref name="folder"/>. Every shot starts from a fresh
    /// engine and game state with its own empty data folder, and runs on a fixed 60 frames per
    /// second clock, so the pictures come out the same on every run.
    /// </summary>
    public void RunGallery(IReadOnlyList<GalleryShot> shots, string folder)
    {
        Open();
        options.WindowOpened?.Invoke();
        Directory.CreateDirectory(folder);
        var writer = new ScreenshotWriter(folder);
        foreach (var shot in shots)
        {
            SceneRunner.Reset();
            var clock = new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local));
            Time.Reset(clock);
            Application.ResetQuit();
            Application.PersistentDataPath = Path.Combine(folder, ".data", shot.Name);
            if (Directory.Exists(Application.PersistentDataPath))
            {
                Directory.Delete(Application.PersistentDataPath, recursive: true);
            }

            Directory.CreateDirectory(Application.PersistentDataPath);
            var sized = shot.WindowWidth > 0 && shot.WindowHeight > 0;
            if (sized)
            {
                RL.SetWindowSize(shot.WindowWidth, shot.WindowHeight);
            }

            SceneRunner.LoadSceneNow(shot.Scene);
            GalleryFrame(clock, null, null, sized);
            shot.Arrange?.Invoke();
            var frames = Math.Max(1, (int)(shot.SettleSeconds * 60f));
            for (var i = 1; i < frames; i++)
            {
                GalleryFrame(clock, null, null, sized);
            }

            GalleryFrame(clock, writer, Path.Combine(folder, shot.Name + ".png"), sized);
            Console.WriteLine("Gallery: " + shot.Name + ".png");
            if (sized)
            {
                RL.SetWindowSize(options.Width, options.Height);
            }
        }

        SceneRunner.Reset();
        Directory.Delete(Path.Combine(folder, ".data"), recursive: true);
    }

    // A shot in a window of its own size is captured whole, the scenery beyond the picture with it.
    private void GalleryFrame(ManualClock clock, ScreenshotWriter? writer, string? path, bool wholeWindow)
    {
        clock.Advance(1.0 / 60.0);
        var picture = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
        Screen.SetSize(picture.Width, picture.Height);
        SceneRunner.RunFrame(new PointerState(new System.Numerics.Vector2(-100f, -100f), false), KeyState.None);
        RL.BeginDrawing();
        DrawScene(picture);
        if (writer != null && path != null)
        {
            writer.CaptureTo(wholeWindow ? new Letterbox(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight()) : picture, path);
        }

        RL.EndDrawing();
        SceneRunner.EndFrame();
    }

    private void Open()
    {
        if (DisplayCheck.Missing)
        {
            throw new WindowUnavailableException();
        }

        // The font search may ask fontconfig (a process of its own), and the first screens' font
        // sizes are rasterised: both while the window opens.
        var fonts = Task.Run(() => FontSet.Load(SystemFont.Find(options.ScreenshotFolder)));
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            throw new WindowUnavailableException();
        }

        windowOpen = true;
        FitToMonitor();
        RL.SetWindowMinSize(90, 160);
        RL.SetExitKey(KeyboardKey.Null);

        // The loop paces its frames itself (FramePace), reading the input while it waits: neither
        // Raylib's own wait nor a wait for the display's refresh may hold it between two frames.
        RL.SetTargetFPS(0);
        SetIcon();
        graphics = new RaylibGraphics(fonts.GetAwaiter().GetResult());
        framePictures = new FramePictures(graphics);
        audio = new RaylibAudio();
        AudioPlayer.Output = audio;
        Window.Current = new RaylibWindow();
        windowState.Start();
    }

    // A screen too short for the window (with its title bar) gets a smaller window of the same shape.
    private void FitToMonitor()
    {
        var monitorHeight = RL.GetMonitorHeight(RL.GetCurrentMonitor());
        if (monitorHeight <= 0 || options.Height <= monitorHeight - 48)
        {
            return;
        }

        var height = Math.Max(160, monitorHeight - 96);
        RL.SetWindowSize(Math.Max(90, height * options.Width / options.Height), height);
    }

    private void SetIcon()
    {
        if (options.IconPath == null || !File.Exists(options.IconPath))
        {
            return;
        }

        var icon = RL.LoadImage(options.IconPath);
        if (RL.IsImageValid(icon))
        {
            RL.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
            RL.SetWindowIcon(icon);
        }

        RL.UnloadImage(icon);
    }

    private void Loop()
    {
        var shotAt = options.ScreenshotAfterSeconds;
        var meter = options.BenchmarkSeconds is { } seconds ? new FrameMeter(seconds) : null;
        var input = new RaylibInput();
        graphics!.ReadInputWhileDrawing(input);
        var deadline = new FrameDeadline();
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (CloseAsked(input))
            {
                SceneRunner.SendApplicationQuit();
                return;
            }

            var picture = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
            Screen.SetSize(picture.Width, picture.Height);
            windowState.Poll();
            var pace = FramePace.For(windowState.Focused, windowState.Minimized, Window.Current.KeepAnimatingInBackground);
            var keys = input.TakeKeys();
            SceneRunner.RunFrame(input.TakePointer(picture), keys);
            audio!.Update();
            var timedShot = shotAt.HasValue && Time.RealTimeSinceStartup >= shotAt.Value;
            var drawn = pace.Draws || timedShot;
            if (drawn)
            {
                Draw(picture, (keys.WentDown & KeyState.Bit(Key.F12)) != 0 || timedShot);
            }

            SceneRunner.EndFrame();
            WaitForNextFrame(pace, deadline.Next(clock.Elapsed.TotalSeconds, pace.Interval), deadline, clock, input);
            if (drawn)
            {
                // The driver made the picture while the loop waited; showing it costs little now.
                RL.SwapScreenBuffer();
                input.Poll();
                framePictures!.AfterFrame();
            }

            meter?.FrameShown();
            if (meter is { Finished: true })
            {
                Console.WriteLine(meter.Report());
            }

            if (Application.QuitRequested || timedShot || meter is { Finished: true })
            {
                SceneRunner.SendApplicationQuit();
                return;
            }
        }
    }

    private bool CloseAsked(RaylibInput input) => input.CloseRequested || RL.WindowShouldClose() || options.CloseRequested?.Invoke() == true;

    // The bars' colour, the scenery beside the picture, then the scene in the picture.
    private void DrawScene(in Letterbox picture)
    {
        RL.ClearBackground(BarColor);
        RaylibGraphics.DrawBackdrop(WindowBackdrop.Sprite, picture, RL.GetScreenWidth(), WindowBackdrop.Tint);
        graphics!.Begin(picture);
        SceneRenderer.Draw(graphics);
        graphics.End();
    }

    private void Draw(in Letterbox picture, bool screenshot)
    {
        framePictures!.PrepareForScene();
        RL.BeginDrawing();
        DrawScene(picture);
        if (screenshot)
        {
            screenshots.Capture(picture);
        }

        // Hand the drawing over now, so the picture is made while the loop waits and reads the input.
        GraphicsFlush.Now();
    }

    // Sleeps in short slices until the frame is due, reading the input after each, so a click
    // shorter than a frame is still seen. A change of focus or minimised state, or a close request,
    // ends the wait at once: the first frame after it already runs at the new pace.
    private void WaitForNextFrame(FramePace pace, double due, FrameDeadline deadline, Stopwatch clock, RaylibInput input)
    {
        while (true)
        {
            var left = due - clock.Elapsed.TotalSeconds;
            if (left <= 0.0002)
            {
                return;
            }

            Thread.Sleep(Math.Max(1, (int)(Math.Min(left, pace.PollEvery) * 1000.0)));
            input.Poll();
            audio!.Update();
            if (windowState.Changed() || CloseAsked(input))
            {
                deadline.StartNow(clock.Elapsed.TotalSeconds);
                return;
            }
        }
    }

    /// <summary>Stops the sound and closes the window.</summary>
    public void Dispose()
    {
        if (ReferenceEquals(AudioPlayer.Output, audio))
        {
            AudioPlayer.Output = new SilentAudio();
        }

        if (Window.Current is RaylibWindow)
        {
            Window.Current = new RecordingWindow();
        }

        audio?.Dispose();
        audio = null;
        graphics?.Dispose();
        graphics = null;
        if (windowOpen)
        {
            RL.CloseWindow();
            windowOpen = false;
        }
    }
}
