using Hatchery.Engine.Scenes;
using Hatchery.Game.Services;

namespace Hatchery.Game.Rewards;

/// <summary>Starts the first advertisement service when the game scene starts and preloads its rewarded ads.</summary>
public sealed class AdsInitialiser : Behaviour
{
    protected override void Start()
    {
        if (!AdServices.Settings.enabled)
        {
            return;
        }

        AdServices.First.Initialize(static () => { });
        (RewardedAdManager.instance ?? SceneRunner.FindObjectOfType<RewardedAdManager>())?.PreloadRewardedAds();
    }
}
