using Hatchery.Engine.Scenes;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;

namespace Hatchery.Game.Progress;

/// <summary>
/// The mark on the trophy button: shown while some achievement has reached the goal of its
/// current level and waits to be collected, hidden during the first game. It reads the counters
/// and the saved levels every frame, so it follows a collect or a counter at once.
/// </summary>
public sealed class AchievementsNotification : Behaviour
{
    // Configuration: the achievements the panel lists and the mark.
    public IReadOnlyList<AchievementItem> items = [];
    public SceneObject notification = null!;

    private readonly List<(AchievementItem Item, LifetimeCounter? Counter, string LevelKey)> followed = [];

    /// <summary>Whether some achievement waits to be collected now.</summary>
    public bool AnyCollectable()
    {
        for (var i = 0; i < followed.Count; i++)
        {
            var (item, counter, levelKey) = followed[i];
            if (AchievementDisplay.CanCollect(item, GameData.GetInt(levelKey, 0), counter?.value ?? 0))
            {
                return true;
            }
        }

        return false;
    }

    protected override void Wake()
    {
        foreach (var item in items)
        {
            followed.Add((item, LifetimeCounters.FindByKeyword(item.keyword), AchievementDisplay.LevelKey(item.keyword)));
        }
    }

    protected override void FrameStep()
    {
        var show = !GameManager.firstRun && AnyCollectable();
        if (notification.ActiveSelf != show)
        {
            notification.SetActive(show);
        }
    }
}
