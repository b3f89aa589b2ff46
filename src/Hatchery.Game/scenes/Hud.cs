using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;

namespace Hatchery.Game.Scenes;

/// <summary>The interface elements of the game screen that the game's behaviours are wired to.</summary>
public sealed record Hud(
    SceneObject Canvas,
    UiText CoinsText,
    UiText DiamondsText,
    UiText CoinsSpeedText,
    UiText SpawnTimerText,
    UiImage SpawnButton,
    UiButton DeliveryButton,
    UiButton ShopButton,
    UiImage ShopNotification,
    UiRect TopBar,
    UiRect BottomBar,
    UiRect RewardStrip,
    UiRect BoostChips,
    UiRect UiHint,
    EggsIcons WorldTabs,
    UiImage DiamondMiningProcess);
