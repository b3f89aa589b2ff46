using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;

namespace Hatchery.Game.Rewards;

/// <summary>
/// The comeback popup: the coins earned while the player was away, taken as they are or doubled
/// by an ad. The amount is paid exactly once per opening, whichever way the popup closes.
/// </summary>
public sealed class ComebackBonus : Behaviour
{
    /// <summary>The popup, set when it first opens.</summary>
    public static ComebackBonus? instance;

    /// <summary>The amount on offer, in coins.</summary>
    public static ulong coinValue;

    public UiButton takeIt = null!;
    public UiButton doubleReward = null!;
    public SceneObject coinsImage = null!;
    public SceneObject screenDim = null!;
    public UiText rewardText = null!;
    public UiText doubleRewardText = null!;

    /// <summary>True once the amount has been handed over or the take path has started.</summary>
    public bool rewardTook;

    private Action? payOffer;

    protected override void Wake()
    {
        instance = this;
        payOffer = () => GameManager.instance?.PlayGetCoinsAnimation(coinValue);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnActivated()
    {
        screenDim.SetActive(true);
        doubleReward.Object.SetActive(true);
        takeIt.RemoveAllListeners();
        takeIt.AddListener(TakeReward);
        rewardTook = false;
        coinsImage.SetActive(false);
        takeIt.AddListener(payOffer!);
        rewardText.Text = CoinsText.CoinsTextToString(coinValue, 4);
        doubleRewardText.Text = CoinsText.CoinsTextToString(SaturatingCoins.Double(coinValue), 4);
        coinsImage.SetActive(true);
    }

    /// <summary>Marks the offer as handed over and closes the popup and its dimmer.</summary>
    public void TakeReward()
    {
        rewardTook = true;
        Object.SetActive(false);
        screenDim.SetActive(false);
    }

    /// <summary>Any closing that is not the take button pays the amount on offer, once.</summary>
    protected override void OnDeactivated()
    {
        if (!rewardTook)
        {
            GameManager.instance?.PlayGetCoinsAnimation(coinValue);
        }

        TakeReward();
    }

    /// <summary>The doubling ad has paid: the offer doubles and the closing pays it.</summary>
    public static void OnDoubleReward()
    {
        var popup = instance ?? SceneRunner.FindObjectOfType<ComebackBonus>(includeInactive: true);
        if (popup == null || !popup.Object.ActiveSelf)
        {
            return;
        }

        coinValue = SaturatingCoins.Double(coinValue);
        popup.Object.SetActive(false);
    }

    internal static void ResetStatics()
    {
        instance = null;
        coinValue = 0;
    }
}
