/*
 * Tests how the achievement file is read and what makes it invalid. Most tests start from
 * ValidFile, spoil one field through Set, and pass the text to AchievementCatalog.Parse;
 * AssertRejected then checks that the message names the file and the problem. Since the rest of
 * the file stays valid, a rejection can only come from the changed field. The last test loads the
 * shipped file and compares it with the counters the game keeps.
 */
using System.Text.Json.Nodes;
using Hatchery.Engine.Assets;
using Hatchery.Game.Content;
using Hatchery.Game.Progress;

namespace Hatchery.Game.Tests.Content;

public class AchievementCatalogTests
{
    /// <summary>
    /// Parse gets the text directly, so this path serves only as the name that error messages must
    /// begin with.
    /// </summary>
    private const string FILE = "content/achievements.json";

    private static JsonObject Level(int goal, string type, ulong amount) => new()
    {
        ["achievementGoal"] = goal,
        ["achievementRewardType"] = type,
        ["achievementRewardAmount"] = amount,
    };

    /// <summary>
    /// Builds a new tree on each call, so a case can change it without affecting others. The
    /// amounts sit at the limits: int.MaxValue diamonds and ulong.MaxValue coins are still
    /// accepted.
    /// </summary>
    private static JsonObject ValidFile() => new()
    {
        ["achievements"] = new JsonArray(
            new JsonObject
            {
                ["name"] = "Egg Warden",
                ["keyword"] = "total_dragons_hatched",
                ["achievements"] = new JsonArray(Level(10, "COINS", 500), Level(50, "DIAMONDS", (ulong)int.MaxValue)),
            },
            new JsonObject
            {
                ["name"] = "Dreamer",
                ["keyword"] = "total_flying_dragons_catched",
                ["achievements"] = new JsonArray(Level(1, "COINS", ulong.MaxValue)),
            }),
    };

    [Fact]
    public void A_valid_file_gives_the_achievements_and_their_ladders_in_order()
    {
        var items = AchievementCatalog.Parse(ValidFile().ToJsonString(), FILE).Items;

        Assert.Equal(["total_dragons_hatched", "total_flying_dragons_catched"], items.Select(i => i.keyword));
        Assert.Equal("Egg Warden", items[0].name);
        // The expected values are given as type, amount and goal, while the file lists the goal
        // first; swapped fields would therefore show here.
        Assert.Equal(
            [
                new AchievementItem.Achievement(AchievementItem.AchievementType.COINS, 500, 10),
                new AchievementItem.Achievement(AchievementItem.AchievementType.DIAMONDS, int.MaxValue, 50),
            ],
            items[0].achievements);
        Assert.Equal(ulong.MaxValue, items[1].achievements[0].achievementRewardAmount);
    }

    /// <summary>
    /// The level index counts from 0 but the messages count from 1, so index 1 is reported as level
    /// #2. Goals must rise strictly: level #1 has 10, so another 10 is refused. 2147483648 is one
    /// above the largest int, which is too much for a goal or for diamonds, though coins may go
    /// higher.
    /// </summary>
    [Theory]
    [InlineData(0, "achievementGoal", "0", "achievement 'total_dragons_hatched' level #1 field 'achievementGoal' must be 1 or more")]
    [InlineData(1, "achievementGoal", "-5", "achievement 'total_dragons_hatched' level #2 field 'achievementGoal' must be 1 or more")]
    [InlineData(1, "achievementGoal", "10", "level #2 field 'achievementGoal' must be above the goal of the level before it")]
    [InlineData(1, "achievementGoal", "2147483648", "level #2 field 'achievementGoal' must be a whole number")]
    [InlineData(1, "achievementRewardAmount", "2147483648", "level #2 pays more diamonds than the diamond count can hold (at most 2147483647)")]
    [InlineData(1, "achievementRewardAmount", "-1", "level #2 field 'achievementRewardAmount' must be a whole number from 0")]
    [InlineData(0, "achievementRewardType", "\"GEMS\"", "level #1 field 'achievementRewardType' must be \"COINS\" or \"DIAMONDS\"")]
    [InlineData(0, "achievementRewardType", "\"coins\"", "field 'achievementRewardType' must be \"COINS\" or \"DIAMONDS\"")]
    [InlineData(0, "achievementRewardType", "0", "field 'achievementRewardType' must be a text")]
    [InlineData(0, "achievementGoal", null, "level #1 has no field 'achievementGoal'")]
    [InlineData(0, "reward", "1", "level #1 has an unknown field 'reward'")]
    public void Bad_levels_are_rejected_naming_the_file_the_achievement_the_level_and_the_problem(int level, string field, string? rawValue, string problem)
    {
        var file = ValidFile();
        // The first lookup takes the list of achievements, the second the list of levels inside
        // the first achievement; both use the same key.
        var entry = file["achievements"]![0]!["achievements"]![level]!.AsObject();
        Set(entry, field, rawValue);

        AssertRejected(file.ToJsonString(), problem);
    }

    /// <summary>
    /// These cases change the first achievement. Giving it the second one's keyword makes the
    /// duplicate, and the capitalised keyword shows that case matters. When the keyword itself is
    /// missing, the message falls back to the position, #1.
    /// </summary>
    [Theory]
    [InlineData("keyword", "\"total_eggs\"", "achievement 'total_eggs' follows no counter the game keeps")]
    [InlineData("keyword", "\"Total_Dragons_Hatched\"", "follows no counter the game keeps")]
    [InlineData("keyword", "\"total_flying_dragons_catched\"", "achievement 'total_flying_dragons_catched' appears twice")]
    [InlineData("keyword", null, "achievement #1 has no field 'keyword'")]
    [InlineData("name", "\" \"", "achievement 'total_dragons_hatched' has an empty name")]
    [InlineData("achievements", "[]", "achievement 'total_dragons_hatched' has no levels")]
    [InlineData("achievements", "{}", "field 'achievements' must be a list")]
    [InlineData("achievements", "[ 3 ]", "achievement 'total_dragons_hatched' level #1 is not an object")]
    public void Bad_achievements_are_rejected_naming_the_file_the_achievement_and_the_problem(string field, string? rawValue, string problem)
    {
        var file = ValidFile();
        Set(file["achievements"]![0]!.AsObject(), field, rawValue);

        AssertRejected(file.ToJsonString(), problem);
    }

    /// <summary>
    /// These texts fail before any achievement can be read, so they are written out whole and not
    /// derived from the valid file.
    /// </summary>
    [Theory]
    [InlineData("{ \"achievements\": [ ", "is not valid JSON")]
    [InlineData("{ \"rows\": [] }", "must be an object with a 'achievements' list")]
    [InlineData("{ \"achievements\": [ \"x\" ] }", "achievement #1 is not an object")]
    public void Malformed_files_are_rejected_with_the_file_and_the_problem(string json, string problem) => AssertRejected(json, problem);

    [Fact]
    public void The_shipped_file_follows_each_counter_the_game_moves_once_with_a_ladder_that_starts_within_reach()
    {
        var items = AchievementCatalog.Load(Path.Combine(AppContext.BaseDirectory, "content", "achievements.json")).Items;

        // One counter is left out on purpose: the shipped file must have no achievement for
        // TOTAL_DRAGONS_CATCHED.
        var counted = LifetimeCounters.All.Select(c => c.key).Where(k => k != LifetimeCounters.TOTAL_DRAGONS_CATCHED);
        // Both sides are sorted, so the order in the file is free, but a missing, extra or
        // repeated keyword fails.
        Assert.Equal(counted.Order(), items.Select(i => i.keyword).Order());
        foreach (var item in items)
        {
            Assert.True(item.achievements.Count >= 5, item.keyword);
            // The first goal must be from 1 to 20, so that a new player can reach it early.
            Assert.InRange(item.achievements[0].achievementGoal, 1, 20);
            Assert.Contains(item.achievements, l => l.achievementRewardType == AchievementItem.AchievementType.DIAMONDS);
        }
    }

    /// <summary>
    /// The value is JSON text, so "0" becomes a number and a text needs its own quotes inside the
    /// string. Null removes the field, which differs from setting it to a JSON null.
    /// </summary>
    private static void Set(JsonObject entry, string field, string? rawValue)
    {
        if (rawValue == null)
        {
            entry.Remove(field);
        }
        else
        {
            entry[field] = JsonNode.Parse(rawValue);
        }
    }

    private static void AssertRejected(string json, string problem)
    {
        // Assert.Throws accepts only this exact exception type, so a raw JSON error that slipped
        // through would fail the test.
        var message = Assert.Throws<ContentException>(() => AchievementCatalog.Parse(json, FILE)).Message;

        Assert.StartsWith(FILE + ": ", message, StringComparison.Ordinal);
        Assert.Contains(problem, message, StringComparison.Ordinal);
    }
}
