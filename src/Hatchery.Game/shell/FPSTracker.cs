using System.Globalization;
using Hatchery.Engine.Input;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>
/// The frame-rate meter: once per refresh period it samples the frame rate and keeps the run's
/// average, which the game manager saves at quit and reports at the next start. F3 shows or hides
/// a small diagnostic line with the version, the last sample, the average and the clock.
/// </summary>
public sealed class FPSTracker : Behaviour
{
    /// <summary>The running average of this run, in frames per second.</summary>
    public static float avgFps;

    /// <summary>The diagnostic line; its object is shown while the line is enabled.</summary>
    public UiText? _fpsText;

    /// <summary>The line is written only while this is on.</summary>
    public bool enableGUI;

    /// <summary>Seconds between samples.</summary>
    public float _hudRefreshRate = 1f;

    /// <summary>Unscaled time at which the next sample is due.</summary>
    public float _timer;

    /// <summary>First samples to throw away: loading makes the first frames slow.</summary>
    public int skipFrame = 2;

    public float fpsSum;

    public int divider;

    public string theDate = string.Empty;

    public string theTime = string.Empty;

    public static void ResetStatics() => avgFps = 0f;

    protected override void Wake()
    {
        theDate = Time.Now.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
        theTime = ClockText();
        _fpsText?.Object.SetActive(enableGUI);
    }

    protected override void FrameStep()
    {
        if (Keyboard.GetKeyDown(Key.F3))
        {
            enableGUI = !enableGUI;
            _fpsText?.Object.SetActive(enableGUI);
        }

        Sample();
    }

    /// <summary>
    /// Takes a sample when one is due, from the frame's real duration (a stall counts in full);
    /// a frame that took no time gives no sample.
    /// </summary>
    private void Sample()
    {
        var now = Time.UnscaledTime;
        if (now <= _timer || Time.RealDeltaTime <= 0f)
        {
            return;
        }

        var fps = 1f / Time.RealDeltaTime;
        _timer = now + _hudRefreshRate;
        if (skipFrame > 0)
        {
            skipFrame--;
            return;
        }

        fpsSum += fps;
        divider++;
        avgFps = fpsSum / divider;
        if (enableGUI && _fpsText != null)
        {
            // The clock text is only read by the line, so a hidden meter builds no text at all.
            theTime = ClockText();
            _fpsText.Text = " v" + Application.Version + " FPS: " + ((int)fps).ToString(CultureInfo.InvariantCulture)
                + " AVG: " + ((int)avgFps).ToString(CultureInfo.InvariantCulture) + " " + theDate + " " + theTime;
        }
    }

    private static string ClockText() => Time.Now.ToString("hh:mm:ss", CultureInfo.InvariantCulture);
}
