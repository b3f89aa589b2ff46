using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Data;
using Hatchery.Game.Rewards;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Core;

/// <summary>
/// The comeback bonus: eggs and coins for the time the game did not run. That is the time from
/// the last moment the game was known to be running (the leave time, kept current with every
/// autosave) to its start, and a gap between two frames long enough to be an absence
/// (<see cref="Time.AbsenceSeconds"/>: the system slept, the process was stopped). A window behind
/// others or minimised keeps running and paying its income, so the focus alone brings nothing.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Seconds away below which a return brings nothing.</summary>
    public const double COMEBACK_MIN_SECONDS = 60.0;

    /// <summary>The whole second last written as the leave time; none before the scene's first frame.</summary>
    private long stampedSecond = long.MinValue;

    /// <summary>At start-up: the time since the leave time saved by the last run.</summary>
    public void AddComebackBonus()
    {
        var text = GameData.Get(SaveKeys.LastPlayTime);
        if (text.Length != 0 && GameData.TryParseTime(text, out var lastPlay))
        {
            AddComebackBonus(Time.Now - lastPlay);
        }
    }

    /// <summary>
    /// After at least a minute away: the eggs due in the meantime (as far as the first world, where
    /// eggs go, has room) and an offer of the coins earned, up to the collecting time. Nothing while
    /// the random reward is open, or for a clock that went backwards.
    /// </summary>
    public void AddComebackBonus(TimeSpan elapsed)
    {
        if (elapsed.TotalSeconds < COMEBACK_MIN_SECONDS || RandomRewardShown())
        {
            return;
        }

        var speed = GameData.Get(SaveKeys.HatchSpeedValue);
        var room = MAX_OBJECTS_COUNT - worlds[0].ObjectCount;
        var due = elapsed.TotalSeconds / speed;
        var eggsDue = due >= room ? room : (int)due;
        for (var i = 0; i < eggsDue; i++)
        {
            SpawnEgg();
        }

        var minutes = Upgrades.CollectingMinutes();
        var seconds = elapsed.TotalMinutes < minutes ? (uint)elapsed.TotalSeconds : (uint)Math.Max(0, minutes) * 60u;
        var popup = comebackBonusPopup;

        // An offer still open from an earlier return is paid before the new one replaces it.
        popup?.SetActive(false);
        ComebackBonus.coinValue = SaturatingCoins.Multiply(seconds, coinsSpeed);
        if (ComebackBonus.coinValue != 0)
        {
            popup?.SetActive(true);
        }
    }

    /// <summary>
    /// Every frame: a gap long enough to be an absence is time away; then the leave time moves to
    /// now, once a second, so the autosave carries it and a crash costs at most the last second.
    /// </summary>
    private void StepTimeAway()
    {
        // The first frame's gap holds the scene's own loading, which the start-up already counted.
        if (Time.AwaySeconds > 0 && stampedSecond != long.MinValue)
        {
            AddComebackBonus(TimeSpan.FromSeconds(Time.AwaySeconds));
        }

        var now = Time.Now;
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second != stampedSecond)
        {
            stampedSecond = second;
            GameData.SetTime(SaveKeys.LAST_PLAY_TIME, now);
            CarryBoardPositions();
        }
    }

    /// <summary>True while the chest's random reward popup is open, which holds the comeback bonus back.</summary>
    private static bool RandomRewardShown() => SceneRunner.FindObjectOfType<RandomReward>() != null;
}
