using Hatchery.Engine.Randomness;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;

namespace Hatchery.Game.Rewards;

/// <summary>
/// The popup an opened chest shows. Each opening draws a reward: usually coins, sized by the
/// highest coin balance the player has held, sometimes a few diamonds. It is taken, doubled
/// through an ad, or paid as it is when the popup closes any other way: exactly once.
/// </summary>
public sealed class RandomReward : Behaviour
{
    /// <summary>Coin rewards are sized from the highest balance, but never from more than this.</summary>
    public const ulong MAX_COINS_BASE = 100_000_000_000;

    /// <summary>A highest balance below this gives a base of <see cref="LOW_COINS_BASE"/> instead.</summary>
    public const ulong MIN_COINS_BALANCE = 5000;

    public const ulong LOW_COINS_BASE = 10000;

    public const float MIN_COINS_SHARE = 0.2f;
    public const float MAX_COINS_SHARE = 1f;

    public const int MIN_DIAMONDS = 3;
    public const int MAX_DIAMONDS = 9;

    /// <summary>The popup, set when its object wakes.</summary>
    public static RandomReward? instance;

    /// <summary>The coin reward of the current draw.</summary>
    public static ulong coinValue;

    /// <summary>The diamond reward of the current draw.</summary>
    public static int diamondsValue;

    // Configuration: the buttons, the pictures of the two kinds, the dimmer and the texts.
    public UiButton takeIt = null!;
    public UiButton doubleReward = null!;
    public SceneObject coinsImage = null!;
    public SceneObject diamondsImage = null!;
    public SceneObject? screenDim;
    public UiText rewardText = null!;
    public UiText doubleText = null!;

    /// <summary>True when the current draw is coins.</summary>
    public bool addingCoins;

    /// <summary>True once the reward has been handed over or the take path has started.</summary>
    public bool rewardTook;

    protected override void Wake() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Each opening draws a new reward and shows it.</summary>
    protected override void OnActivated()
    {
        screenDim?.SetActive(true);
        doubleReward.Object.SetActive(true);
        takeIt.RemoveAllListeners();
        takeIt.AddListener(TakeReward);
        addingCoins = false;
        rewardTook = false;
        coinsImage.SetActive(false);
        diamondsImage.SetActive(false);
        if (GameRandom.Range(0, 10) >= 8)
        {
            diamondsValue = GameRandom.Range(MIN_DIAMONDS, MAX_DIAMONDS + 1);
            rewardText.Text = NumberText.Of(diamondsValue);
            doubleText.Text = NumberText.Of(2 * diamondsValue);
            diamondsImage.SetActive(true);
            takeIt.AddListener(static () => GameManager.instance?.PlayGetDiamondsAnimation());
            return;
        }

        addingCoins = true;
        takeIt.AddListener(static () => GameManager.instance?.PlayGetCoinsAnimation(coinValue));
        coinValue = DrawCoins(GameManager.maxCoinsValue);
        rewardText.Text = CoinsText.CoinsTextToString(coinValue, 4);
        doubleText.Text = CoinsText.CoinsTextToString(unchecked(coinValue * 2), 4);
        coinsImage.SetActive(true);
    }

    /// <summary>A random share of 0.2 to 1 of the coin base that the highest balance gives.</summary>
    public static ulong DrawCoins(ulong highestBalance) => CoinsFor(highestBalance, GameRandom.Range(MIN_COINS_SHARE, MAX_COINS_SHARE));

    /// <summary>The coin reward for a share of the base, multiplied in single precision as the reward has always been.</summary>
    public static ulong CoinsFor(ulong highestBalance, float share)
    {
        var coinsBase = Math.Min(highestBalance, MAX_COINS_BASE);
        if (coinsBase < MIN_COINS_BALANCE)
        {
            coinsBase = LOW_COINS_BASE;
        }

        return (ulong)(share * (float)coinsBase);
    }

    /// <summary>The take button's first step: the reward counts as handed over, and the popup goes.</summary>
    public void TakeReward()
    {
        rewardTook = true;
        Object.SetActive(false);
        screenDim?.SetActive(false);
    }

    /// <summary>Closing by any path pays the reward as drawn, unless it was already handed over.</summary>
    protected override void OnDeactivated()
    {
        if (!rewardTook)
        {
            Pay();
        }

        TakeReward();
    }

    /// <summary>A "chest_double_reward" ad has paid: twice the reward, paid once, and the popup closes.</summary>
    public static void OnDoubleReward()
    {
        instance ??= SceneRunner.FindObjectOfType<RandomReward>(includeInactive: true);
        coinValue = unchecked(coinValue * 2);
        diamondsValue *= 2;
        var popup = instance;
        if (popup == null)
        {
            return;
        }

        if (!popup.rewardTook)
        {
            popup.Pay();
        }

        popup.TakeReward();
        popup.Object.SetActive(false);
    }

    private void Pay()
    {
        if (addingCoins)
        {
            GameManager.instance?.PlayGetCoinsAnimation(coinValue);
        }
        else
        {
            GameManager.AddDiamond(diamondsValue);
        }
    }

    internal static void ResetStatics()
    {
        instance = null;
        coinValue = 0;
        diamondsValue = 0;
    }
}
