/*
 * Resets static state through a hand-kept list of calls, one per class, so a class that gains
 * static fields needs its own ResetStatics and a call here, or its old values carry over into the
 * next simulated start.
 */
using Hatchery.Game.Board;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Rewards;
using Hatchery.Game.Services;
using Hatchery.Game.Settings;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Core;

/// <summary>
/// Puts every class-level field of the game back to the value of a fresh process. The engine
/// calls it on reset, which the headless host uses to simulate a restart.
/// </summary>
public static class GameStatics
{
    /// <summary>
    /// Nothing is caught between the calls, so an exception in one leaves the classes after it
    /// unreset.
    /// </summary>
    public static void ResetAll()
    {
        GameData.ResetStatics();
        // Assigns new egg and gift lists instead of clearing the old ones, so a reference taken
        // earlier keeps the old items; firstRun is decided again in InitData.
        GameManager.ResetStatics();
        GameEvents.ResetStatics();
        GameSounds.ResetStatics();
        BoardEffects.ResetStatics();
        WorldContainer.ResetStatics();
        EggsIcons.ResetStatics();
        UnusedGameObjects.ResetStatics();
        BuyAnimalBtn.ResetStatics();
        Upgrades.ResetStatics();
        Soundtrack.ResetStatics();
        DiamondCounterPulse.ResetStatics();
        CutoutDetection.ResetStatics();
        ScreenPosition.ResetStatics();
        // The next manager's InitData loads these again through LoadCounters.
        LifetimeCounters.ResetStatics();
        FusionGate.ResetStatics();
        MergeCheer.ResetStatics();
        FusionMaterial.ResetStatics();
        HatchShow.ResetStatics();
        RewardCoinFlight.ResetStatics();
        BoxFlight.ResetStatics();
        Diamond.ResetStatics();
        FPSTracker.ResetStatics();
        Dragonpedia.ResetStatics();
        RewardedAdManager.ResetStatics();
        ChestTimer.ResetStatics();
        RandomReward.ResetStatics();
        AdServices.ResetStatics();
        RefusalMessage.ResetStatics();
        SpawnTimerButton.ResetStatics();
        ComebackBonus.ResetStatics();
        PlayerSettings.ResetStatics();
        SettingsKeeper.ResetStatics();
    }
}
