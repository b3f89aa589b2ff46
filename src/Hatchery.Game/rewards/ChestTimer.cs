using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Rewards;

/// <summary>
/// The chest button's lock: once a chest has been opened it stays shut for 9:59 on the wall
/// clock (across restarts, through "last_ad_time"), showing the time left over a dimmed icon;
/// then it lights up and pulses again.
/// </summary>
public sealed class ChestTimer : Behaviour
{
    public const string LAST_AD_TIME_KEY = SaveKeys.LAST_AD_TIME;

    public static readonly TimeSpan LockTime = new(0, 9, 59);

    public static readonly Color LockedColor = new(1f, 1f, 1f, 0.5f);

    public static readonly Color UnlockedColor = new(1f, 1f, 1f, 1f);

    /// <summary>The scene's chest timer, set when it starts.</summary>
    public static ChestTimer? instance;

    /// <summary>When the last chest was opened.</summary>
    public static DateTime lastWacthedAdTime;

    /// <summary>How long a chest stays shut.</summary>
    public static TimeSpan totalTime;

    // Configuration: the button, the countdown, the icon and its pulse.
    public UiButton chestButton = null!;
    public UiText timerText = null!;
    public UiImage chestIcon = null!;
    public RandomPulsateObject pulsateObject = null!;

    /// <summary>The video mark, hidden while the chest is shut: no ad can open it then (configuration; optional).</summary>
    public SceneObject? adMark;

    /// <summary>The dark plate behind the countdown, shown with it (configuration; optional).</summary>
    public SceneObject? timerPlate;

    // The minutes and seconds on screen, so the text is built only when they change.
    private int shownMinutes = -1;
    private int shownSeconds = -1;

    // True in the first game until its tutorial ends: the chest does not pulse before.
    private bool waitingForTutorial;

    /// <summary>
    /// Publishes the chest; a chest found shut at start-up stays shut, whatever set its button
    /// since. The first game keeps the chest inert, so it rests until the tutorial is over.
    /// </summary>
    protected override void Start()
    {
        instance = this;
        if (IsLocked)
        {
            chestButton.Interactable = false;
        }

        if (GameManager.firstRun)
        {
            waitingForTutorial = true;
            pulsateObject.DisableCoroutine();
        }
    }

    /// <summary>A chest opened before the game closed may still be shut: lock the button again if so.</summary>
    public static void InitData()
    {
        var saved = GameData.Get(SaveKeys.LastAdTime);
        if (string.IsNullOrEmpty(saved) || !GameData.TryParseTime(saved, out var time))
        {
            return;
        }

        // A time further ahead than a clock set back a little is damage, as for a boost's start:
        // it would shut the chest until that day comes. A little ahead counts as now.
        if (time - Time.Now > Shop.BoostTime.FutureTolerance)
        {
            Engine.Diagnostics.Log.Info("chest time ignored: " + LAST_AD_TIME_KEY);
            return;
        }

        lastWacthedAdTime = time > Time.Now ? Time.Now : time;
        totalTime = LockTime;
        if (!IsRunning(Remaining()))
        {
            return;
        }

        var chest = instance ?? SceneRunner.FindObjectOfType<ChestTimer>(includeInactive: true);
        if (chest != null)
        {
            chest.Lock();
            chest.pulsateObject.DisableCoroutine();
        }
    }

    /// <summary>The chest was opened: stop the pulse, shut the button and start the 9:59.</summary>
    public void DisableChestButton()
    {
        pulsateObject.DisableCoroutine();
        Lock();
        var now = Time.Now;
        GameData.SetString(LAST_AD_TIME_KEY, GameData.TimeToText(now));
        lastWacthedAdTime = now;
        totalTime = LockTime;
        var remaining = Remaining();
        if (IsRunning(remaining))
        {
            SetTimerText(remaining);
        }
    }

    /// <summary>True while the chest is shut.</summary>
    public bool IsLocked => timerText.Object.ActiveSelf;

    protected override void FrameStep()
    {
        if (waitingForTutorial && !GameManager.firstRun)
        {
            waitingForTutorial = false;
            pulsateObject.PlayPulsateAnimation();
        }

        if (timerText.Object.ActiveInHierarchy)
        {
            CountTime();
        }
    }

    /// <summary>A button that comes back on screen stays shut while the chest is locked.</summary>
    protected override void OnActivated()
    {
        if (IsLocked)
        {
            chestButton.Interactable = false;
        }
    }

    /// <summary>One tick of the countdown: the time left, or the unlock once none is left.</summary>
    public void CountTime()
    {
        var remaining = Remaining();
        if (IsRunning(remaining))
        {
            SetTimerText(remaining);
            return;
        }

        chestButton.Interactable = true;
        timerText.Object.SetActive(false);
        timerPlate?.SetActive(false);
        adMark?.SetActive(true);
        chestIcon.Color = UnlockedColor;
        pulsateObject.PlayPulsateAnimation();
    }

    /// <summary>The time left of the lock; with the clock set back it can be longer than the lock itself.</summary>
    public static TimeSpan Remaining() => totalTime - (Time.Now - lastWacthedAdTime);

    private static bool IsRunning(TimeSpan remaining) => remaining.TotalSeconds > 0;

    private void Lock()
    {
        chestButton.Interactable = false;
        timerText.Object.SetActive(true);
        timerPlate?.SetActive(true);
        adMark?.SetActive(false);
        chestIcon.Color = LockedColor;
    }

    /// <summary>Minutes and seconds, two digits each; hours and days are not shown.</summary>
    private void SetTimerText(TimeSpan remaining)
    {
        if (remaining.Minutes == shownMinutes && remaining.Seconds == shownSeconds)
        {
            return;
        }

        shownMinutes = remaining.Minutes;
        shownSeconds = remaining.Seconds;
        timerText.Text = TwoDigits(shownMinutes) + ":" + TwoDigits(shownSeconds);
    }

    private static string TwoDigits(int value) => value.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    internal static void ResetStatics()
    {
        instance = null;
        lastWacthedAdTime = default;
        totalTime = default;
    }
}
