using System.Globalization;
using System.Text.Json;
using Hatchery.Engine.Assets;
using Hatchery.Game.Data;

namespace Hatchery.Game.Content;

/// <summary>
/// Every achievement of the game, read from the achievements file and checked at load, so that a
/// broken file stops start-up with one clear message instead of a row that divides by zero, pays a
/// wrapped-around diamond count or shares its saved level with another row.
/// </summary>
public sealed class AchievementCatalog
{
    private AchievementCatalog(List<AchievementItem> items) => Items = items;

    /// <summary>The achievements in file order, which is also their order down the panel.</summary>
    public IReadOnlyList<AchievementItem> Items { get; }

    /// <summary>Reads and checks the achievements file; every problem is a <see cref="ContentException"/>.</summary>
    public static AchievementCatalog Load(string path) => Parse(ContentJson.ReadText(path), path);

    /// <summary>Checks achievements file text; <paramref name="fileName"/> is the name the messages give.</summary>
    public static AchievementCatalog Parse(string json, string fileName)
    {
        var items = ContentList.Read(json, fileName, "achievements", (element, position) => ReadItem(fileName, element, position));
        var keywords = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            // Two rows on one counter would share one saved level: collecting one would move both.
            if (!keywords.Add(item.keyword))
            {
                throw new ContentException(fileName + ": achievement '" + item.keyword + "' appears twice");
            }
        }

        return new AchievementCatalog(items);
    }

    private static AchievementItem ReadItem(string fileName, JsonElement element, int position)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw ContentList.NotAnObject(fileName, "achievement", position);
        }

        var fields = new ContentFieldReader(fileName, element, "achievement", position, "keyword");
        var item = new AchievementItem { name = fields.Text("name"), keyword = fields.Text("keyword"), description = fields.OptionalText("description") };
        var icon = fields.OptionalText("icon");
        item.icon = icon.Length > 0 ? icon : AchievementItem.DefaultIcon;
        var levels = fields.List("achievements");
        fields.RejectUnknownFields();
        if (item.name.Trim().Length == 0)
        {
            throw fields.Fail("has an empty name");
        }

        if (Array.IndexOf(SaveKeys.LifetimeCounterKeys, item.keyword) < 0)
        {
            throw fields.Fail("follows no counter the game keeps");
        }

        foreach (var level in levels.EnumerateArray())
        {
            item.achievements.Add(ReadLevel(fileName, fields.Label, level, item.achievements));
        }

        if (item.achievements.Count == 0)
        {
            throw fields.Fail("has no levels");
        }

        return item;
    }

    private static AchievementItem.Achievement ReadLevel(string fileName, string owner, JsonElement element, List<AchievementItem.Achievement> earlier)
    {
        var kind = owner + " level";
        var position = earlier.Count + 1;
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw ContentList.NotAnObject(fileName, kind, position);
        }

        var fields = new ContentFieldReader(fileName, element, kind, position, string.Empty);
        var type = fields.Text("achievementRewardType") switch
        {
            "COINS" => AchievementItem.AchievementType.COINS,
            "DIAMONDS" => AchievementItem.AchievementType.DIAMONDS,
            _ => throw fields.Fail("field 'achievementRewardType' must be \"COINS\" or \"DIAMONDS\""),
        };
        var amount = fields.Amount("achievementRewardAmount");
        var goal = fields.WholeNumber("achievementGoal");
        fields.RejectUnknownFields();
        // The bar's fill is the counter over the goal: a goal of 0 or less fills it with infinity or nothing.
        if (goal <= 0)
        {
            throw fields.Fail("field 'achievementGoal' must be 1 or more");
        }

        // The diamond count is a 32-bit int: a larger reward would arrive wrapped around, negative.
        if (type == AchievementItem.AchievementType.DIAMONDS && amount > int.MaxValue)
        {
            throw fields.Fail("pays more diamonds than the diamond count can hold (at most " + int.MaxValue.ToString(CultureInfo.InvariantCulture) + ")");
        }

        if (earlier.Count > 0 && goal <= earlier[^1].achievementGoal)
        {
            throw fields.Fail("field 'achievementGoal' must be above the goal of the level before it");
        }

        return new AchievementItem.Achievement(type, amount, goal);
    }
}
