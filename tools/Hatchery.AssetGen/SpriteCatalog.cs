/*
 * Lists the pictures as jobs, each pairing a relative path with a function that draws and encodes
 * the file when called. Nothing is drawn while the list is walked: the program first collects
 * these jobs with the sound jobs, then renders them in parallel and writes each result to its
 * path. Drawing functions therefore run at the same time as one another and must not depend on
 * list order or on shared state that changes. Most entries go through the Png helper, and the
 * square interface icons through Icon, which builds on it.
 */
using Hatchery.AssetGen.Backgrounds;
using Hatchery.AssetGen.Board;
using Hatchery.AssetGen.Creatures;
using Hatchery.AssetGen.Fx;
using Hatchery.AssetGen.Output;
using Hatchery.AssetGen.Ui;
using SkiaSharp;

namespace Hatchery.AssetGen;

/// <summary>Every picture of the game, with its path under the content folder and its pixel size.</summary>
internal static class SpriteCatalog
{
    /// <summary>
    /// Paths have to be unique, since two jobs with the same path would write the same file at the
    /// same time. The path also decides, through MipChain.AppliesTo, whether smaller levels are
    /// written beside the picture, so renaming one can change more than its name.
    /// </summary>
    public static IEnumerable<AssetJob> All()
    {
        for (int level = 1; level <= CreatureCatalog.SpeciesCount; level++)
        {
            // The lambdas run after the loop has ended and a for loop has a single variable for
            // all its turns. Without this copy every job would draw level SpeciesCount + 1.
            int l = level;
            yield return new AssetJob($"sprites/creatures/lvl{l}.png", () => CreatureSprite.Render(l, 256, false));
            yield return new AssetJob($"sprites/encyclopedia/lvl{l}.png", () => CreatureSprite.Render(l, 512, true));
            // Levels for which Egg returns something get no blink file, so code that loads
            // pictures cannot expect one for every level.
            if (CreatureCatalog.Egg(l) is null)
            {
                // The same picture with the eyes shut, for an idle blink on the board.
                yield return new AssetJob($"sprites/creatures/lvl{l}_blink.png", () => CreatureSprite.Render(l, 256, false, blink: true));
            }
        }

        yield return Png("sprites/board/egg.png", 192, 224, BoardSprites.Egg);
        yield return Png("sprites/board/gift_box.png", 220, 220, BoardSprites.GiftBox);
        // The side length is given twice, once for the canvas and once for the drawing. Change
        // both together, or the picture no longer fits its canvas; the same holds for the bars,
        // panels, buttons and plates below.
        yield return Png("sprites/board/diamond.png", 128, 128, c => BoardSprites.Diamond(c, 128f));
        yield return Png("sprites/board/coin.png", 96, 96, c => BoardSprites.Coin(c, 96f));
        yield return Png("sprites/board/shadow.png", 192, 64, BoardSprites.Shadow);
        yield return Png("sprites/board/coin_bubble.png", 160, 72, BoardSprites.CoinBubble);
        yield return Png("sprites/board/twin_glow.png", 256, 256, BoardSprites.TwinGlow);
        yield return Png("sprites/board/egg_crack.png", 192, 224, BoardSprites.EggCrack);

        // The count of five worlds is repeated in the loop for the world tabs further down. A
        // sixth world needs both loops changed, or it gets a background without a tab.
        for (int world = 1; world <= 5; world++)
        {
            // Copied for the same reason as the level above: the jobs would otherwise all paint
            // world 6, the value that ends the loop.
            int w = world;
            yield return Png($"sprites/backgrounds/world{w}.png", 720, 1280, c => WorldBackgrounds.Paint(c, w));
        }
        yield return Png("sprites/backgrounds/title.png", 720, 1280, TitleBackground.Paint);

        yield return Png("sprites/ui/top_bar.png", 768, 150, c => UiSprites.EdgeBar(c, 768, 150, true));
        yield return Png("sprites/ui/bottom_bar.png", 768, 150, c => UiSprites.EdgeBar(c, 768, 150, false));
        yield return Png("sprites/ui/panel.png", 680, 1000, c => UiSprites.Panel(c, 680, 1000, 130f, UiSprites.Blue));
        yield return Png("sprites/ui/popup_card.png", 600, 520, UiSprites.PopupCard);
        // Unlike a for loop, foreach gives each turn its own variables, so the lambdas can capture
        // the colour directly. The names end up in the paths: "green" gives button_green.png and
        // button_green_pressed.png, both 300 by 110, so one can replace the other without a change
        // of layout.
        foreach (var (name, color) in new[] { ("green", UiSprites.Green), ("blue", UiSprites.Blue), ("orange", UiSprites.Orange) })
        {
            yield return Png($"sprites/ui/button_{name}.png", 300, 110, c => UiSprites.Button(c, 300, 110, color, false));
            yield return Png($"sprites/ui/button_{name}_pressed.png", 300, 110, c => UiSprites.Button(c, 300, 110, color, true));
        }
        yield return Png("sprites/ui/button_round.png", 140, 140, c => UiSprites.RoundButton(c, 140f, UiSprites.Blue, false));
        yield return Png("sprites/ui/button_round_pressed.png", 140, 140, c => UiSprites.RoundButton(c, 140f, UiSprites.Blue, true));

        // Near-white versions that the game tints, for switches whose colour shows their state.
        yield return Png("sprites/ui/button_round_white.png", 140, 140, c => UiSprites.RoundButton(c, 140f, UiSprites.Tintable, false));
        yield return Png("sprites/ui/disk_white.png", 128, 128, UiSprites.TintableDisk);
        yield return Png("sprites/ui/close_button.png", 90, 90, UiSprites.CloseButton);
        yield return Icon("shop", IconSprites.Shop);
        yield return Icon("upgrades", IconSprites.Upgrades);
        yield return Icon("achievements", IconSprites.Trophy);
        yield return Icon("encyclopedia", IconSprites.Book);
        yield return Icon("chest", IconSprites.Chest);
        yield return Icon("boost_income", IconSprites.BoostIncome);
        yield return Icon("boost_hatch", IconSprites.BoostHatch);
        yield return Icon("boost_discount", IconSprites.BoostDiscount);
        yield return Icon("video", IconSprites.Video);
        yield return Icon("lock", IconSprites.Lock);
        yield return Icon("clock", IconSprites.Clock);
        yield return Png("sprites/ui/plate_dark.png", 120, 96, c => UiSprites.Plate(c, 120, 96, true));
        yield return Png("sprites/ui/plate_light.png", 120, 96, c => UiSprites.Plate(c, 120, 96, false));
        yield return Png("sprites/ui/banner.png", 640, 150, UiSprites.Banner);
        // Shares its subject with sprites/board/coin.png but not its path: Icon puts this one at
        // sprites/ui/icon_coin.png, so the two files do not collide.
        yield return Icon("coin", IconSprites.Coin);
        yield return Icon("diamond", IconSprites.Diamond);
        // The on and off pictures come from one drawing function and differ only in the flag, so a
        // change to the shape reaches both states.
        yield return Icon("sound_on", c => IconSprites.Sound(c, true));
        yield return Icon("sound_off", c => IconSprites.Sound(c, false));
        yield return Icon("music_on", c => IconSprites.Music(c, true));
        yield return Icon("music_off", c => IconSprites.Music(c, false));
        yield return Icon("settings", SettingsIcons.Gear);
        yield return Icon("statistics", SettingsIcons.Chart);
        yield return Icon("backups", SettingsIcons.Backups);
        yield return Png("sprites/ui/delivery_button.png", 220, 220, UiSprites.DeliveryButton);
        yield return Png("sprites/ui/delivery_ring.png", 220, 220, UiSprites.DeliveryRing);
        yield return Png("sprites/ui/notification_mark.png", 48, 48, UiSprites.NotificationMark);
        yield return Png("sprites/ui/hint_tap.png", 128, 128, HintSprites.Tap);
        yield return Png("sprites/ui/hint_drag.png", 128, 128, HintSprites.Drag);
        yield return Png("sprites/ui/hint_pointer.png", 96, 96, HintSprites.Pointer);
        yield return Png("sprites/ui/progress_bar_bg.png", 500, 40, UiSprites.ProgressBack);
        yield return Png("sprites/ui/progress_bar_fill.png", 500, 40, UiSprites.ProgressFill);
        for (int world = 1; world <= 5; world++)
        {
            int w = world;
            yield return Png($"sprites/ui/world_tab_egg{w}.png", 96, 112, c => EmblemSprites.WorldTabEgg(c, w));
        }
        yield return Png("sprites/ui/title_logo.png", 640, 260, EmblemSprites.TitleLogo);
        // Uses the same drawing function as the coloured buttons at a larger size, so changes to
        // Button show here too.
        yield return Png("sprites/ui/play_button.png", 360, 140, c => UiSprites.Button(c, 360, 140, UiSprites.Green, false));
        yield return Png("sprites/ui/play_button_pressed.png", 360, 140, c => UiSprites.Button(c, 360, 140, UiSprites.Green, true));
        yield return Png("sprites/ui/switch_on.png", 160, 80, c => UiSprites.Switch(c, true));
        yield return Png("sprites/ui/switch_off.png", 160, 80, c => UiSprites.Switch(c, false));

        yield return Png("sprites/fx/fusion_background.png", 768, 768, FxSprites.FusionBackground);
        yield return Png("sprites/fx/fusion_aura.png", 512, 512, FxSprites.FusionAura);
        yield return Png("sprites/fx/particle_star.png", 64, 64, FxSprites.ParticleStar);
        yield return Png("sprites/fx/particle_spark.png", 32, 32, FxSprites.ParticleSpark);
        yield return Png("sprites/fx/particle_smoke.png", 96, 96, FxSprites.ParticleSmoke);
        yield return Png("sprites/fx/particle_sparkle.png", 48, 48, FxSprites.ParticleSparkle);
        yield return Png("sprites/fx/lightning.png", 64, 16, FxSprites.Lightning);

        yield return Png("sprites/app/icon.png", 256, 256, EmblemSprites.AppIcon);
    }

    /// <summary>
    /// Wraps the drawing in a job without running it; the canvas is made and the PNG encoded inside
    /// the lambda, when the job is rendered.
    /// </summary>
    private static AssetJob Png(string path, int width, int height, Action<SKCanvas> draw) =>
        new(path, () => PngFile.Render(width, height, draw));

    /// <summary>
    /// Takes a bare name and builds the path from it, so "shop" becomes sprites/ui/icon_shop.png,
    /// on a canvas of 128 by 128.
    /// </summary>
    private static AssetJob Icon(string name, Action<SKCanvas> draw) => Png($"sprites/ui/icon_{name}.png", 128, 128, draw);
}
