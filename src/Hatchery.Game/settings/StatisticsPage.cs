using System.Globalization;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Settings;

/// <summary>
/// The statistics page: what the save store holds about the player's whole game, read from the
/// store each time the page opens: the lifetime counters, play time, sessions, species found,
/// the highest coin balance, the income now and the average frame rate of the last run.
/// </summary>
public sealed class StatisticsPage : Behaviour
{
    /// <summary>What each row shows, in order.</summary>
    public static readonly string[] Captions =
    [
        "Play time",
        "Sessions",
        "Species discovered",
        "Highest coin balance",
        "Income now",
        "Eggs hatched",
        "Dragons bought",
        "Merges",
        "Dragon taps",
        "Delivery taps",
        "Chests opened",
        "Ads watched",
        "Frame rate of the last run",
    ];

    /// <summary>The value texts, one per caption (configuration).</summary>
    public List<UiText> values = [];

    public SceneObject? screenDim;

    public void Open() => PanelToggle.Open(Object, screenDim);

    public void Close() => PanelToggle.Close(Object, screenDim);

    protected override void OnActivated()
    {
        var texts = Read();
        for (var i = 0; i < values.Count && i < texts.Length; i++)
        {
            values[i].Text = texts[i];
        }
    }

    /// <summary>The value of each row, as the store holds it now.</summary>
    public static string[] Read()
    {
        var manager = GameManager.instance;
        var fps = GameData.Get(SaveKeys.AvgFps);
        var species = GameContent.Species.Species.Count;
        return
        [
            PlayTime(GameData.total_play_time),
            Count(SaveKeys.SessionNum),
            Whole(Dragonpedia.FoundCount()) + " of " + Whole(species),
            Coins(GameData.Get(SaveKeys.MaxCoinsValue)),
            manager == null ? "–" : CoinsText.CoinsTextToString(manager.coinsSpeed, 4) + " c/s",
            Count(SaveKeys.TotalDragonsHatched),
            Count(SaveKeys.TotalDragonsBought),
            Count(SaveKeys.TotalFusionCount),
            Count(SaveKeys.TotalDragonTaps),
            Count(SaveKeys.EggDeliveryTaps),
            Count(SaveKeys.TotalChestOpened),
            Count(SaveKeys.TotalAdsWatched),
            StoredText.TryParseFloat(fps, out var f) && f > 0f ? Whole((int)MathF.Round(f)) + " fps" : "not measured yet",
        ];
    }

    private static string Count(SaveKey<int> key) => Whole(GameData.Get(key));

    private static string Whole(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static string Coins(ulong coins) => CoinsText.CoinsTextToString(coins, 4);

    /// <summary>"3 h 05 min", "12 min", "40 s".</summary>
    public static string PlayTime(double seconds)
    {
        var whole = (long)Math.Max(0, seconds);
        var hours = whole / 3600;
        var minutes = whole / 60 % 60;
        if (hours > 0)
        {
            return hours.ToString(CultureInfo.InvariantCulture) + " h " + minutes.ToString("00", CultureInfo.InvariantCulture) + " min";
        }

        return minutes > 0 ? minutes.ToString(CultureInfo.InvariantCulture) + " min" : whole.ToString(CultureInfo.InvariantCulture) + " s";
    }
}
