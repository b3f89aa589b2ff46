/*
 * Checks the ad settings parser against the ads.json copied beside the test binaries. One test
 * parses the shipped text as it stands and checks the result. The theory turns the same text into
 * a JSON tree, spoils one field and expects a ContentException whose whole message matches.
 * Because the broken cases start from the shipped settings, an edit to ads.json can change their
 * outcome.
 */
using System.Text.Json.Nodes;
using Hatchery.Engine.Assets;
using Hatchery.Game.Content;
using Hatchery.Game.Rewards;

namespace Hatchery.Game.Tests.Content;

public class AdSettingsFileTests
{
    private const string FILE = "content/ads.json";

    private static string Shipped => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "ads.json"));

    /// <summary>
    /// Comments are skipped because JsonNode.Parse throws on them by default. The tree is parsed
    /// anew per call, so a case can alter it freely.
    /// </summary>
    private static JsonObject ShippedJson() =>
        JsonNode.Parse(Shipped, documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsObject();

    [Fact]
    public void The_shipped_file_gives_every_placement_its_own_ad_unit_and_the_second_service_a_game_id()
    {
        var settings = AdSettingsFile.Parse(Shipped, FILE);

        Assert.True(settings.enabled);
        Assert.Equal(RewardedAdManager.AllPlacements.Count, settings.adUnits.Values.Distinct().Count());
        // Goes from placement to ad unit and back, so two placements sharing a unit would fail
        // here.
        Assert.All(RewardedAdManager.AllPlacements, p => Assert.Equal(p, settings.PlacementOf(settings.AdUnitOf(p)!)));
        Assert.NotEmpty(settings.gameId);
        Assert.Equal(AdFailure.None, settings.first.failure);
        Assert.InRange(settings.second.fillRate, 0f, 1f);
    }

    /// <summary>
    /// The path is dotted and the value is raw JSON text, with null meaning that the field is
    /// removed. The world4 row relies on its literal being the unit that ads.json gives world3.
    /// </summary>
    [Theory]
    [InlineData("enabled", "\"yes\"", "the file field 'enabled' must be true or false")]
    [InlineData("first.fillRate", "1.5", "'first' field 'fillRate' must be a number from 0 to 1")]
    [InlineData("second.loadSeconds", "-1", "'second' field 'loadSeconds' must be a number from 0 to 60")]
    [InlineData("second.failure", "\"sometimes\"", "'second' field 'failure' must be one of none, load, show, error (not 'sometimes')")]
    [InlineData("second.gameId", "\"\"", "'second' field 'gameId' must be a non-empty text without spaces around it")]
    [InlineData("first.adUnits.world4", "\"hatchery-first/interstitial/world3-7403\"", "'adUnits' gives 'world4' the ad unit of 'world3'; every placement needs its own")]
    [InlineData("first.adUnits.world7", "\"x\"", "'adUnits' has an unknown field 'world7'")]
    [InlineData("first.adUnits.chest_opened", null, "'adUnits' has no field 'chest_opened'")]
    [InlineData("second.fillrate", "1", "'second' has an unknown field 'fillrate'")]
    public void A_broken_setting_stops_start_up_with_the_file_and_the_problem(string path, string? json, string problem)
    {
        var root = ShippedJson();
        var parts = path.Split('.');
        var target = root;
        // Walks all but the last part: "first.adUnits.world4" ends at adUnits, leaving world4 as
        // the key to change.
        foreach (var part in parts[..^1])
        {
            target = target[part]!.AsObject();
        }

        if (json == null)
        {
            target.Remove(parts[^1]);
        }
        else
        {
            target[parts[^1]] = JsonNode.Parse(json);
        }

        var e = Assert.Throws<ContentException>(() => AdSettingsFile.Parse(root.ToJsonString(), FILE));
        Assert.Equal(FILE + ": " + problem, e.Message);
    }

    [Fact]
    public void A_file_that_is_not_json_names_itself()
    {
        var e = Assert.Throws<ContentException>(() => AdSettingsFile.Parse("{ \"enabled\": tru", FILE));
        Assert.StartsWith(FILE + ": is not valid JSON", e.Message, StringComparison.Ordinal);
    }
}
