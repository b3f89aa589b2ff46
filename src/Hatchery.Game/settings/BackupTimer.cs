using Hatchery.Engine.Scenes;
using Hatchery.Game.Data;

namespace Hatchery.Game.Settings;

/// <summary>
/// Keeps a backup of the game when the game scene starts and the last one is an hour of play old
/// (or there is none), and again after every further hour of play. Made after the save is loaded.
/// </summary>
public sealed class BackupTimer : Behaviour
{
    /// <summary>The play time, in seconds, at which the next backup is due.</summary>
    public double nextDue;

    protected override void Wake()
    {
        if (SaveBackups.IsDue())
        {
            BoardToStore.Write();
            SaveBackups.Take();
        }

        nextDue = GameData.GetDouble(SaveKeys.BACKUP_PLAY_TIME, GameData.total_play_time) + SaveBackups.Interval;
    }

    protected override void FrameStep()
    {
        if (GameData.total_play_time < nextDue)
        {
            return;
        }

        BoardToStore.Write();
        SaveBackups.Take();
        nextDue = GameData.total_play_time + SaveBackups.Interval;
    }
}
