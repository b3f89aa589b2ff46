using System.Numerics;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Input;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Hosting;

/// <summary>
/// Runs scenes without a window: a manual clock moved by a fixed step per frame, scripted pointer
/// and keys, recorded drawing and sound. A behaviour that throws fails the step, so a test never
/// passes over a hidden error. The engine is one per process, so one host is live at a time:
/// starting a second before the first is disposed is refused.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private static HeadlessHost? live;

    private Vector2 pointer;
    private bool pointerDown;
    private float wheel;
    private uint keysWentDown;
    private uint keysHeld;

    /// <summary>Starts a fresh engine on a game screen of the given size, with a manual clock at the start time and the recording backends installed.</summary>
    public HeadlessHost(int width = 540, int height = 960, float step = 1f / 60f, DateTime? start = null)
    {
        if (live != null)
        {
            throw new InvalidOperationException("A headless host is live already: dispose it before starting another, or the two would drive the one engine in turn.");
        }

        live = this;
        Step = step;
        Clock = new ManualClock(start ?? new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local));
        Screen.SetSize(width, height);
        SceneRunner.Reset();
        Time.Reset(Clock);
        AudioPlayer.Output = Audio;
        Platform.Window.Current = Window;
        Application.ResetQuit();
    }

    /// <summary>The clock the host moves by <see cref="Step"/> each frame; tests move its wall clock to simulate time away from the game.</summary>
    public ManualClock Clock { get; }

    /// <summary>Seconds of game time per frame.</summary>
    public float Step { get; }

    /// <summary>What the last frame drew, for checking what a player would see.</summary>
    public RecordingGraphics Graphics { get; } = new();

    /// <summary>What was played, for checking what a player would hear.</summary>
    public RecordingAudio Audio { get; } = new();

    /// <summary>The window the game sees: full screen, place and clipboard as last asked.</summary>
    public RecordingWindow Window { get; } = new();

    /// <summary>Throw after a frame in which a behaviour threw (on by default).</summary>
    internal bool FailOnError { get; set; } = true;

    /// <summary>Loads a registered scene at once.</summary>
    public void Load(string scene)
    {
        SceneRunner.LoadSceneNow(scene);
        ThrowOnError();
    }

    /// <summary>Runs whole frames.</summary>
    public void StepFrames(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(Step, drawn: true);
        }
    }

    /// <summary>
    /// Runs one frame of the given length without drawing it, as the desktop host steps the game
    /// a few times a second while its window is minimised.
    /// </summary>
    public void StepUndrawn(double seconds) => Frame(seconds, drawn: false);

    private void Frame(double seconds, bool drawn)
    {
        Clock.Advance(seconds);
        var state = new PointerState(pointer, pointerDown, wheel);
        SceneRunner.RunFrame(state, new KeyState(keysHeld | keysWentDown, keysWentDown));
        keysWentDown = 0;
        wheel = 0;
        if (drawn)
        {
            Graphics.BeginFrame();
            SceneRenderer.Draw(Graphics);
        }

        SceneRunner.EndFrame();
        ThrowOnError();
    }

    /// <summary>Runs frames until at least the given game seconds have passed.</summary>
    public void Advance(double seconds) => StepFrames(Math.Max(1, (int)Math.Ceiling((seconds / Step) - 1e-6)));

    /// <summary>Converts a world point to game-screen pixels through the main camera.</summary>
    public static Vector2 WorldToScreen(Vector3 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no camera.");
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Moves the pointer (takes effect on the next frame).</summary>
    public void MovePointer(Vector2 screen) => pointer = screen;

    /// <summary>Holds the pointer down from the next frame on, for presses that last several frames.</summary>
    public void PointerDown() => pointerDown = true;

    /// <summary>Lets the pointer up on the next frame.</summary>
    public void PointerUp() => pointerDown = false;

    /// <summary>Presses and releases at a screen point, a frame each.</summary>
    public void TapScreen(Vector2 screen)
    {
        pointer = screen;
        StepFrames();
        pointerDown = true;
        StepFrames();
        pointerDown = false;
        StepFrames();
    }

    /// <summary>Presses and releases on a world point.</summary>
    public void Tap(Vector3 world) => TapScreen(WorldToScreen(world));

    /// <summary>Presses at one world point, moves to another over some frames, and releases there.</summary>
    public void Drag(Vector3 from, Vector3 to, int frames = 10)
    {
        var a = WorldToScreen(from);
        var b = WorldToScreen(to);
        pointer = a;
        StepFrames();
        pointerDown = true;
        StepFrames();
        for (var i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(a, b, i / (float)frames);
            StepFrames();
        }

        pointerDown = false;
        StepFrames();
    }

    /// <summary>Turns the wheel over a point on the next frame.</summary>
    public void Scroll(Vector2 screen, float notches)
    {
        pointer = screen;
        wheel = notches;
        StepFrames();
    }

    /// <summary>Presses a key for the next frame.</summary>
    public void PressKey(Key key)
    {
        keysWentDown |= KeyState.Bit(key);
        StepFrames();
    }

    /// <summary>Holds a key down (as Shift is held with Tab) until <see cref="ReleaseKey"/>.</summary>
    internal void HoldKey(Key key) => keysHeld |= KeyState.Bit(key);

    /// <summary>Lets go of a key held with <see cref="HoldKey"/>.</summary>
    internal void ReleaseKey(Key key) => keysHeld &= ~KeyState.Bit(key);

    /// <summary>Tells every active behaviour that the application was paused (true) or resumed (false).</summary>
    public void Pause(bool paused) => SceneRunner.SendApplicationPause(paused);

    /// <summary>Tells every active behaviour that the window gained (true) or lost (false) focus, and the window says it has it or not.</summary>
    public void Focus(bool focused)
    {
        Window.IsFocused = focused;
        SceneRunner.SendApplicationFocus(focused);
    }

    /// <summary>Tells every active behaviour that the application quits, as closing the window does.</summary>
    public void Quit() => SceneRunner.SendApplicationQuit();

    /// <summary>
    /// Simulates the end of the process and a new start: the engine and every class-level state of
    /// the game go back to a fresh process's values. The clock keeps running.
    /// </summary>
    public void Restart()
    {
        SceneRunner.Reset();
        Time.Reset(Clock);
        Application.ResetQuit();
        Audio.Clear();
    }

    /// <summary>Ends the host: the engine goes back to a fresh process's values and another host may start.</summary>
    public void Dispose()
    {
        if (live == this)
        {
            SceneRunner.Reset();
            live = null;
        }
    }

    private void ThrowOnError()
    {
        if (FailOnError && SceneRunner.ErrorCount > 0)
        {
            var e = SceneRunner.LastError!;
            SceneRunner.Reset();
            throw new InvalidOperationException("A behaviour failed: " + e.Message, e);
        }
    }
}
