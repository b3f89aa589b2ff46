using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Board;
using Hatchery.Game.Data;

namespace Hatchery.Game.Core;

/// <summary>Coins and diamonds: changing and saving them, their texts, the income and the count-ups.</summary>
public sealed partial class GameManager
{
    private ulong coinsTextValue;
    private bool coinsTextSet;

    /// <summary>Coins that count-ups still running have yet to pay.</summary>
    private ulong coinsCounting;

    /// <summary>Diamonds that count-ups still running have yet to add to the saved amount.</summary>
    private int diamondsCounting;

    /// <summary>Moves when the count-ups are settled at once: a count-up of an earlier round stops.</summary>
    private int countUpRound;

    /// <summary>
    /// True while a panel, a popup or an ad covers the board. The coin bubbles draw above the whole
    /// interface, to stay clear of the bars, so they do not rise then: they would float over it.
    /// </summary>
    public bool IsBoardCovered()
    {
        for (var i = 0; i < screenCovers.Count; i++)
        {
            if (screenCovers[i].ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Adds coins, holding at the largest amount instead of wrapping to nothing. Spending adds the
    /// negated price (0 - price, which has the top bit set) after a balance test; no single gain
    /// comes near 2^63, so such a value is always a spend.
    /// </summary>
    public void AddCoins(ulong value, bool updateText)
    {
        if (value > long.MaxValue)
        {
            var price = unchecked(0UL - value);
            coins = coins >= price ? coins - price : 0;
        }
        else
        {
            coins = coins > ulong.MaxValue - value ? ulong.MaxValue : coins + value;
        }

        GameData.Set(SaveKeys.Coins, coins);
        if (maxCoinsValue < coins)
        {
            maxCoinsValue = coins;
            GameData.Set(SaveKeys.MaxCoinsValue, maxCoinsValue);
        }

        if (updateText)
        {
            SetCoinsText();
        }
    }

    public bool IsEnaughCoins(ulong value) => coins >= value;

    public static ulong GetCoinsValue() => instance?.coins ?? 0;

    /// <summary>Gains are counted up on screen; spending (or zero) applies and saves at once.</summary>
    public static void AddDiamond(int value)
    {
        var manager = instance;
        if (manager == null)
        {
            return;
        }

        if (value > 0)
        {
            manager.StartSequence(manager.AddDiamonds(value));
            return;
        }

        manager.diamonds += value;
        GameData.Set(SaveKeys.Diamonds, manager.diamonds);
        CoinsText.ShowCount(manager.diamondsText, manager.diamonds);
    }

    /// <summary>Adds the remainder of 50 at once, then the rest in 50 equal frame steps; saves at the end.</summary>
    public IEnumerator<Wait> AddDiamonds(int value)
    {
        // The count holds at the largest int rather than wrapping below zero.
        value = Math.Min(value, int.MaxValue - diamonds);
        var added = value % 50;
        diamonds += added;
        var step = value / 50;
        var round = countUpRound;
        diamondsCounting += value - added;
        while (added < value)
        {
            if (round != countUpRound)
            {
                yield break;
            }

            diamondsCounting -= step;
            diamonds += step;
            added += step;
            CoinsText.ShowCount(diamondsText, diamonds);
            yield return Wait.Frame;
        }

        CoinsText.ShowCount(diamondsText, diamonds);
        GameData.Set(SaveKeys.Diamonds, diamonds);
        Diamond.PlayDiamondPulsateAnim();
    }

    public bool IsEnaughDiamonds(int value) => diamonds >= value;

    /// <summary>The short K/M/B/T form every coin amount is shown in.</summary>
    public static string CoinsTextToString(ulong _coinsValue, int numbersAfterPoint) =>
        CoinsText.CoinsTextToString(_coinsValue, numbersAfterPoint);

    /// <summary>
    /// Shows the coin amount; an amount already shown is not formatted again, and a new one is
    /// written straight into the label's letters, so the once-a-second change allocates nothing.
    /// </summary>
    public void SetCoinsText()
    {
        if (coinsTextSet && coinsTextValue == coins)
        {
            return;
        }

        coinsTextSet = true;
        coinsTextValue = coins;
        Span<char> text = stackalloc char[CoinsText.MaxLength];
        coinsText.SetText(text[..CoinsText.Write(coins, 4, text)]);
    }

    /// <summary>Refreshes the coin text once a second for the life of the scene.</summary>
    public IEnumerator<Wait> UpdateCoinsText()
    {
        while (Object.ActiveInHierarchy)
        {
            yield return Wait.Seconds(1f);
            SetCoinsText();
        }
    }

    /// <summary>Pays the income once a second; the rate is read at each payment.</summary>
    public IEnumerator<Wait> AddCoinsRoutine()
    {
        while (Enabled)
        {
            yield return Wait.Seconds(1f);
            AddCoins(coinsSpeed, true);
        }
    }

    /// <summary>Plays the coin reward animation and pays the reward in sixteen parts, 0.1 s apart.</summary>
    public void PlayGetCoinsAnimation(ulong _coinValue)
    {
        coinsRewardAnimation?.Object.SetActive(true);
        GameEvents.Raise(GameEvent.CoinsRewarded);
        instance?.StartSequence(instance.PayInParts(_coinValue));
    }

    private IEnumerator<Wait> PayInParts(ulong value)
    {
        var part = (ulong)(value * 0.0625f);
        var round = countUpRound;
        coinsCounting = SaturatingAdd(coinsCounting, SaturatingCoins.Multiply(16, part));
        var t = 0f;
        while (t < 1.6f)
        {
            if (round != countUpRound)
            {
                yield break;
            }

            coinsCounting -= Math.Min(part, coinsCounting);
            AddCoins(part, true);
            yield return Wait.Seconds(0.1f);
            t += 0.1f;
        }
    }

    /// <summary>
    /// The game leaves the scene or quits: an offer still on screen is paid at its plain amount
    /// (closing its popup pays it), then every coin and diamond count-up still running pays its
    /// rest at once and stops, so nothing a player was given is lost with the scene.
    /// </summary>
    public void PayOpenRewards()
    {
        if (comebackBonusPopup is { ActiveSelf: true } offer)
        {
            offer.SetActive(false);
        }

        SceneRunner.FindObjectOfType<Rewards.RandomReward>()?.Object.SetActive(false);
        countUpRound++;
        var coinsLeft = coinsCounting;
        coinsCounting = 0;
        if (coinsLeft > 0)
        {
            AddCoins(coinsLeft, true);
        }

        var diamondsLeft = diamondsCounting;
        diamondsCounting = 0;
        if (diamondsLeft > 0)
        {
            diamonds = (int)Math.Min((long)diamonds + diamondsLeft, int.MaxValue);
            diamondsText.Text = NumberText.Of(diamonds);
        }

        GameData.Set(SaveKeys.Diamonds, diamonds);
    }

    private static ulong SaturatingAdd(ulong a, ulong b) => a > ulong.MaxValue - b ? ulong.MaxValue : a + b;
}
