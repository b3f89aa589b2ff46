using Hatchery.Engine.Timing;
using Hatchery.Game.Rewards;

namespace Hatchery.Game.Core;

/// <summary>Rewards that the popups hand over with an animation of their own.</summary>
public sealed partial class GameManager
{
    /// <summary>Plays the diamond reward animation and adds the random reward's diamonds one by one over 1.6 s.</summary>
    public void PlayGetDiamondsAnimation()
    {
        diamondsRewardAnimation?.Object.SetActive(true);
        StartSequence(AddDiamondsOneByOne());
    }

    private IEnumerator<Wait> AddDiamondsOneByOne()
    {
        var step = 1.6f / RandomReward.diamondsValue;
        var counter = 0;
        var round = countUpRound;
        var owed = Math.Max(0, RandomReward.diamondsValue);
        diamondsCounting += owed;
        while (counter < RandomReward.diamondsValue)
        {
            if (round != countUpRound)
            {
                yield break;
            }

            if (owed > 0)
            {
                owed--;
                diamondsCounting--;
            }

            AddDiamond(1);
            yield return Wait.Seconds(step);
            counter++;
        }
    }
}
