using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Rewards;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the boosts' part of the game screen: the chips in the top bar that count down while
/// double income or the discount runs, and the reward strip's three buttons that grant a boost.
/// </summary>
public static class BoostsBuilder
{
    public const string DoubleIncomeButtonName = "DoubleIncomeButton";
    public const string DoubleHatchButtonName = "DoubleHatchButton";
    public const string DiscountButtonName = "DiscountButton";

    /// <summary>Three chips stack in the top bar's middle when all three boosts run.</summary>
    public static readonly Vector2 ChipSize = new(156f, 40f);

    /// <summary>The chips keep to the left of their place, clear of the diamond counter.</summary>
    public const float ChipX = -15f;

    public const float ChipGap = 5f;

    private static readonly Color CountdownColor = Color.White;

    /// <summary>Builds the two chips (hidden) and the three boost buttons of the reward strip; the first game keeps the buttons inert.</summary>
    public static BoostsView Build(Hud hud)
    {
        var income = Chip(hud.BoostChips.Object, "DoubleIncomeChip", "button_blue", "icon_boost_income", out var incomeText);
        var hatch = Chip(hud.BoostChips.Object, "DoubleHatchChip", "button_green", "icon_boost_hatch", out var hatchText);
        var discount = Chip(hud.BoostChips.Object, "DiscountChip", "button_orange", "icon_boost_discount", out var discountText);
        hud.BoostChips.Object.AddBehaviour(new HatchBoostChip { chip = hatch, countdown = hatchText });
        hud.BoostChips.Object.AddBehaviour(new StackFromTop { gap = ChipGap });

        var buttons = new List<UiButton>
        {
            BoostButton(hud, RewardSlot.DoubleIncome, DoubleIncomeButtonName, "icon_boost_income", "x2 coins", RewardedAdManager.DOUBLE_INCOME, RunningBoost.DoubleIncome),
            BoostButton(hud, RewardSlot.DoubleHatch, DoubleHatchButtonName, "icon_boost_hatch", "x2 eggs", RewardedAdManager.DOUBLE_HATCH_SPEED, RunningBoost.DoubleHatch),
            BoostButton(hud, RewardSlot.Discount, DiscountButtonName, "icon_boost_discount", "-25%", RewardedAdManager.SUPER_DISCOUNT, RunningBoost.Discount),
        };
        return new BoostsView(income, incomeText, discount, discountText, buttons);
    }

    /// <summary>
    /// A reward strip button that grants its boost once the player has watched the boost's ad;
    /// while the boost runs its caption shows the time left instead of the ad mark.
    /// </summary>
    private static UiButton BoostButton(Hud hud, RewardSlot slot, string name, string icon, string caption, string placement, RunningBoost boost)
    {
        var button = HudBuilder.RewardButton(hud, slot, name, icon, caption);
        var mark = RewardsBuilder.AdMark(button);
        button.Object.AddBehaviour(new RewardedAdsButton { myPlacementId = placement });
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
    private static SceneObject Chip(SceneObject parent, string name, string plate, string icon, out UiText countdown)
    {
        var chip = Ui.Rect(parent, name, Ui.TopCenter, new Vector2(ChipX, -ChipSize.Y / 2f), ChipSize);
        Ui.Image(chip, Art.Ui(plate)).PreserveAspect = false;
        Ui.Image(chip.Object, "Icon", Art.Ui(icon), Ui.LeftCenter, new Vector2(24f, 1f), new Vector2(38f, 38f));
        countdown = Ui.Text(chip.Object, "Countdown", "00:00", 26f, Ui.RightCenter, new Vector2(-56f, 1f), new Vector2(104f, 32f), CountdownColor);
        countdown.MinFontSize = 20f;
        chip.Object.SetActive(false);
        return chip.Object;
    }
}
