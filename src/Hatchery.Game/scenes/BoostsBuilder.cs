using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Rewards;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the boosts' part of the game screen from <see cref="TimedBoosts"/>: a chip in the top
/// bar per boost that counts down while it runs, and a button per boost in the reward strip
/// that grants it.
/// </summary>
public static class BoostsBuilder
{
    public const string DoubleIncomeButtonName = TimedBoosts.DoubleIncomeName + BoostLook.ButtonSuffix;
    public const string DoubleHatchButtonName = TimedBoosts.DoubleHatchName + BoostLook.ButtonSuffix;
    public const string DiscountButtonName = TimedBoosts.DiscountName + BoostLook.ButtonSuffix;

    /// <summary>The chips stack in the top bar's middle when every boost runs.</summary>
    public static readonly Vector2 ChipSize = new(156f, 40f);

    /// <summary>The chips keep to the left of their place, clear of the diamond counter.</summary>
    public const float ChipX = -15f;

    public const float ChipGap = 5f;

    private static readonly Color CountdownColor = Color.White;

    /// <summary>Builds the chips (hidden) and the boost buttons of the reward strip; the first game keeps the buttons inert.</summary>
    public static BoostsView Build(Hud hud)
    {
        var chips = new List<BoostsView.Chip>();
        var buttons = new List<UiButton>();
        for (var i = 0; i < TimedBoosts.All.Count; i++)
        {
            var boost = TimedBoosts.All[i];
            var chip = Chip(hud.BoostChips.Object, boost.Look, out var countdown);
            hud.BoostChips.Object.AddBehaviour(new BoostChip { boost = boost, chip = chip, countdown = countdown });
            chips.Add(new BoostsView.Chip(boost, chip, countdown));
            buttons.Add(BoostButton(hud, RewardsBuilder.ChestSlot + 1 + i, boost));
        }

        hud.BoostChips.Object.AddBehaviour(new StackFromTop { gap = ChipGap });
        return new BoostsView(chips, buttons);
    }

    /// <summary>
    /// A reward strip button that grants its boost once the player has watched the boost's ad;
    /// while the boost runs its caption shows the time left instead of the ad mark.
    /// </summary>
    private static UiButton BoostButton(Hud hud, int slot, TimedBoost boost)
    {
        var button = HudBuilder.RewardButton(hud, slot, boost.Look.ButtonName, boost.Look.Icon, boost.Look.Caption);
        var mark = RewardsBuilder.AdMark(button);
        button.Object.AddBehaviour(new RewardedAdsButton { myPlacementId = boost.Placement });
        button.Object.AddBehaviour(new BoostButtonState
        {
            boost = boost,
            caption = button.Object.FindChild("Caption")!.GetBehaviour<UiText>()!,
            captionPlate = button.Object.FindChild("CaptionPlate")!.GetBehaviour<UiImage>()!,
            adMark = mark.Object,
        });
        return button;
    }

    /// <summary>A hidden chip: a coloured plate with the boost's icon and its countdown.</summary>
    private static SceneObject Chip(SceneObject parent, BoostLook look, out UiText countdown)
    {
        var chip = Ui.Rect(parent, look.ChipName, Ui.TopCenter, new Vector2(ChipX, -ChipSize.Y / 2f), ChipSize);
        Ui.Image(chip, Art.Ui(look.ChipPlate)).PreserveAspect = false;
        Ui.Image(chip.Object, "Icon", Art.Ui(look.Icon), Ui.LeftCenter, new Vector2(24f, 1f), new Vector2(38f, 38f));
        countdown = Ui.Text(chip.Object, "Countdown", "00:00", 26f, Ui.RightCenter, new Vector2(-56f, 1f), new Vector2(104f, 32f), CountdownColor);
        countdown.MinFontSize = 20f;
        chip.Object.SetActive(false);
        return chip.Object;
    }
}
