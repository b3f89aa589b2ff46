namespace Hatchery.Game.Content;

/// <summary>
/// One achievement: the name its row shows, the keyword of the lifetime counter it follows (which
/// also names its saved level), and its ladder of levels, level 0 first.
/// </summary>
public sealed class AchievementItem
{
    /// <summary>The kind of reward a level pays.</summary>
    public enum AchievementType
    {
        COINS = 0,
        DIAMONDS = 1,
    }

    public string name = string.Empty;

    public string keyword = string.Empty;

    /// <summary>What the row counts, shown under its name; empty when the file gives none.</summary>
    public string description = string.Empty;

    /// <summary>The picture on the row's disk, one of the interface pictures, for example "ui/icon_chest".</summary>
    public string icon = DefaultIcon;

    /// <summary>The picture of a row whose file names none.</summary>
    public const string DefaultIcon = "ui/icon_achievements";

    public List<Achievement> achievements = [];

    /// <summary>One level: the counter value to reach and what collecting it pays.</summary>
    public sealed record Achievement(AchievementType achievementRewardType, ulong achievementRewardAmount, int achievementGoal);
}
