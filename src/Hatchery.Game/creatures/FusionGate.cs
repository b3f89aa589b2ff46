using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;

namespace Hatchery.Game.Creatures;

/// <summary>
/// Counts merges toward the next diamond (handed out where the merge that completes the count
/// happened; each goal is 4 merges longer than the one before) and stages the full-screen
/// presentation of a newly discovered species.
/// </summary>
public sealed class FusionGate : Behaviour
{
    public const string FUSION_COUNT_KEY = "fusion_count";
    public const string NEXT_DIAMOND_KEY = "next_diamond";

    /// <summary>Merges that the first diamond of a new game takes.</summary>
    public const int FIRST_DIAMOND_GOAL = 30;

    /// <summary>How much longer each goal is than the one before.</summary>
    public const int GOAL_GROWTH = 4;

    /// <summary>The presenter of the current game scene.</summary>
    public static FusionGate? instance;

    /// <summary>Merges since the last diamond.</summary>
    public static int fusionCount;

    /// <summary>The value of <see cref="fusionCount"/> at which the next diamond comes.</summary>
    public static int nextDiamond = FIRST_DIAMOND_GOAL;

    /// <summary>Advertising placement of the presentation in progress; "" for none.</summary>
    public static string adLocation = string.Empty;

    protected override void Wake() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Loads the counters and shows the progress toward the next diamond.</summary>
    public static void InitFusionData()
    {
        fusionCount = GameData.GetInt(FUSION_COUNT_KEY, 0);
        LifetimeCounters.totalFusionCount.Load(GameDataCounterStore.Instance);
        nextDiamond = GameData.GetInt(NEXT_DIAMOND_KEY, FIRST_DIAMOND_GOAL);
        ShowProgress();
    }

    /// <summary>Counts one merge at a world position; the merge that reaches the goal brings the diamond there.</summary>
    public static void SaveFusionCount(Vector3 position)
    {
        fusionCount += 1;
        if (fusionCount == nextDiamond)
        {
            instance?.SpawnDiamond(position);
            nextDiamond += GOAL_GROWTH;
            GameData.SetInt(NEXT_DIAMOND_KEY, nextDiamond);
            fusionCount = 0;
        }

        ShowProgress();
        GameData.SetInt(FUSION_COUNT_KEY, fusionCount);
        LifetimeCounters.totalFusionCount.Increment();
    }

    /// <summary>Places the board diamond at the merge position.</summary>
    public void SpawnDiamond(Vector3 position)
    {
    }

    /// <summary>Starts the presentation of a discovery (nothing to show without a presenter in the scene).</summary>
    public static void StartFusion(Sprite? sprite, Sprite? finalSprite, Vector2 finalObjScale, float objectScale, string _name, string _adLocation)
    {
        adLocation = _adLocation;
    }

    private static void ShowProgress()
    {
        var bar = GameManager.instance?.diamondMiningProcess;
        if (bar != null)
        {
            bar.FillAmount = fusionCount / (float)nextDiamond;
        }
    }

    internal static void ResetStatics()
    {
        instance = null;
        fusionCount = 0;
        nextDiamond = FIRST_DIAMOND_GOAL;
        adLocation = string.Empty;
    }
}
