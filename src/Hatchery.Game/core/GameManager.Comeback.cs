using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Data;
using Hatchery.Game.Rewards;

namespace Hatchery.Game.Core;

/// <summary>The comeback bonus: eggs and coins for the time the player was away.</summary>
public sealed partial class GameManager
{
    /// <summary>Seconds away below which a return brings nothing.</summary>
    public const double COMEBACK_MIN_SECONDS = 60.0;

    /// <summary>The leave time the comeback last looked at: each absence is counted once.</summary>
    private string? comebackFrom;

    /// <summary>
    /// After at least a minute away: the eggs due in the meantime (as far as the board has room)
    /// and an offer of the coins earned, up to the collecting time. Nothing while the random
    /// reward is open, for a time stamp that does not read, or for a clock that went backwards.
    /// A leave time already looked at brings nothing again: the window gaining the focus just
    /// after the start would otherwise pay the same absence twice.
    /// </summary>
    public void AddComebackBonus()
    {
        var text = GameData.GetString(SaveKeys.LAST_PLAY_TIME, SaveKeys.TEXT_DEFAULT);
        if (text.Length == 0 || text == comebackFrom || !GameData.TryParseTime(text, out var lastPlay))
        {
            return;
        }

        comebackFrom = text;

        var elapsed = Time.Now - lastPlay;
        if (elapsed.TotalSeconds < COMEBACK_MIN_SECONDS || RandomRewardShown())
        {
            return;
        }

        var speed = GameData.GetInt(SaveKeys.HATCH_SPEED_VALUE, SaveKeys.HATCH_SPEED_VALUE_DEFAULT);
        var room = MAX_OBJECTS_COUNT - spawnedItemsCount;
        var due = elapsed.TotalSeconds / speed;
        var eggsDue = due >= room ? room : (int)due;
        for (var i = 0; i < eggsDue; i++)
        {
            SpawnEgg();
        }

        var minutes = GameData.GetInt(SaveKeys.COLLECTING_TIME_VALUE, SaveKeys.COLLECTING_TIME_VALUE_COMEBACK_DEFAULT);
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

    /// <summary>True while the chest's random reward popup is open, which holds the comeback bonus back.</summary>
    private static bool RandomRewardShown() => SceneRunner.FindObjectOfType<RandomReward>() != null;
}
