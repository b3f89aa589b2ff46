using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Rewards;

/// <summary>
/// The coins of a reward fly to the coin counter while the reward is paid in: one after another
/// they leave the middle of the screen, swing out a little and land on the counter's coin, shrinking
/// as they go, whenever a popup's coin reward starts counting in. Only the look: the payment keeps
/// its own steps. With reduced motion none fly.
/// </summary>
public sealed class RewardCoinFlight : Behaviour
{
    /// <summary>Seconds one coin flies, and between two coins' starts.</summary>
    public const float FLIGHT_TIME = 0.55f;
    public const float STAGGER = 0.09f;

    /// <summary>The flight of the game scene.</summary>
    public static RewardCoinFlight? instance;

    /// <summary>Where the coins land (configuration: the counter's coin).</summary>
    public UiRect target = null!;

    /// <summary>The flying coins (configuration; their objects start hidden).</summary>
    public List<UiRect> coins = [];

    private float clock = -1f;
    private Vector2 from;

    /// <summary>True while coins are on their way (for tests).</summary>
    public bool Flying => clock >= 0f;

    protected override void Wake()
    {
        instance = this;
        GameEvents.Happened += Answer;
    }

    protected override void OnDestroyed()
    {
        GameEvents.Happened -= Answer;
        if (instance == this)
        {
            instance = null;
        }
    }

    internal static void ResetStatics() => instance = null;

    private void Answer(GameEvent what, Vector3 where)
    {
        if (what == GameEvent.CoinsRewarded)
        {
            Launch();
        }
    }

    /// <summary>Sends the coins from the middle of the screen to the counter.</summary>
    private void Launch()
    {
        if (PlayerSettings.reducedMotion || coins.Count == 0)
        {
            return;
        }

        from = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        clock = 0f;
        for (var i = 0; i < coins.Count; i++)
        {
            coins[i].Object.SetActive(false);
        }
    }

    protected override void FrameStep()
    {
        if (clock < 0f)
        {
            return;
        }

        clock += Time.DeltaTime;
        var to = target.ScreenPosition;
        var done = true;
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            var t = (clock - (i * STAGGER)) / FLIGHT_TIME;
            if (t < 0f)
            {
                done = false;
                continue;
            }

            if (t >= 1f)
            {
                coin.Object.SetActive(false);
                continue;
            }

            done = false;
            coin.Object.SetActive(true);

            // Faster as it nears the counter, with a swing to one side that alternates coin by coin.
            var eased = t * t;
            var side = (i % 2 == 0 ? 1f : -1f) * (60f + (i % 3 * 25f)) * Canvas.Scale;
            var swing = new Vector2(side, 0f) * MathF.Sin(t * MathF.PI);
            coin.ScreenPosition = Vector2.Lerp(from, to, eased) + swing;
            var size = 1f - (0.45f * t);
            coin.Object.LocalScale = new Vector3(size, size, 1f);
        }

        if (done)
        {
            clock = -1f;
        }
    }
}
