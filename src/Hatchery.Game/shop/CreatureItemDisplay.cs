using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Shop;

/// <summary>
/// One row of the shop: a species' picture, name, income and its two prices, with a buy button for
/// each currency. A purchase places a gift box of the species in its world and raises that price
/// for the next purchase; the raised prices are saved per species.
/// </summary>
public sealed class CreatureItemDisplay : Behaviour
{
    /// <summary>The undiscounted coin price of a species, saved once it moved from the base price.</summary>
    public const string PRICE_SUFFIX = SaveKeys.PRICE_SUFFIX;

    /// <summary>The diamond price of a species, saved once it was first bought with diamonds.</summary>
    public const string DIAMOND_PRICE_SUFFIX = SaveKeys.DIAMOND_PRICE_SUFFIX;

    /// <summary>The share of the coin price charged while the creature discount runs, in percent.</summary>
    public const double DISCOUNT_PERCENT = 25;

    // Configuration: the species and the row's elements.
    public CreatureItem item = null!;
    public UiImage imageField = null!;
    public UiText nameField = null!;
    public UiText descriptionField = null!;
    public UiText priceCoins = null!;
    public UiText priceDiamonds = null!;

    public string objectID = string.Empty;
    public UiButton btnCoins = null!;
    public UiButton btnDiamonds = null!;
    public int storeIndex;

    /// <summary>The coin price shown and charged, the discount already applied while it runs.</summary>
    public double coinsCost;

    /// <summary>True while the coin price shown was priced with the discount (until the shop next opens without it).</summary>
    public bool discountShown;

    /// <summary>The undiscounted coin price the discount was taken from, as saved.</summary>
    public double UndiscountedPrice => GameData.GetDouble(PriceKey, item.coinsCost);

    private string PriceKey => SaveKeys.Price(objectID);

    private string DiamondPriceKey => SaveKeys.DiamondPrice(objectID);

    /// <summary>
    /// The next coin price after a purchase: a tenth more plus the row's fixed step, to the nearest
    /// whole coin, halves to even (15 at step 0 becomes 16, 25 becomes 28).
    /// </summary>
    public static double NextPrice(double price, int storeIndex) =>
        Math.Round(price + ((price / 100 * 10) + storeIndex), MidpointRounding.ToEven);

    /// <summary>The short text of a price's whole coins.</summary>
    public static string PriceText(double price) => CoinsText.CoinsTextToString(WholeCoins(price), 2);

    /// <summary>A price is charged and shown by its whole coins, the fraction dropped.</summary>
    public static ulong WholeCoins(double price) => (ulong)Math.Truncate(price);

    /// <summary>The row's set-up, the first time the shop shows it: texts, saved prices, buttons.</summary>
    protected override void Wake()
    {
        imageField.Sprite = Engine.Assets.Content.Sprite(item.sprite);
        nameField.Text = item.name;
        descriptionField.Text = CoinsText.CoinsTextToString(item.coinValue, 4) + " c/s";
        priceCoins.Text = PriceText(item.coinsCost);
        coinsCost = item.coinsCost;
        priceDiamonds.Text = StoredText.FromInt(item.diamondCost);
        objectID = item.objectID;
        storeIndex = item.storeIndex;
        if (GameData.HasKey(PriceKey))
        {
            coinsCost = GameData.GetDouble(PriceKey, coinsCost);
            priceCoins.Text = PriceText(coinsCost);
        }

        if (GameData.HasKey(DiamondPriceKey))
        {
            priceDiamonds.Text = GameData.GetString(DiamondPriceKey, priceDiamonds.Text)!;
        }

        btnCoins.AddListener(BuyAnimalWithCoins);
        btnDiamonds.AddListener(BuyAnimalWithDiamonds);
        LoadPrices();
    }

    /// <summary>Prices the row again from the saved price and the discount, as the shop opens.</summary>
    public void LoadPrices()
    {
        if (Upgrades.dragonsDiscount)
        {
            double price;
            if (GameData.HasKey(PriceKey))
            {
                price = GameData.GetDouble(PriceKey, coinsCost);
            }
            else
            {
                GameData.SetDouble(PriceKey, item.coinsCost);
                price = coinsCost;
            }

            coinsCost = price + (price / -100 * DISCOUNT_PERCENT);
            priceCoins.Text = PriceText(coinsCost);
            discountShown = true;
            return;
        }

        discountShown = false;
        if (GameData.HasKey(PriceKey))
        {
            coinsCost = GameData.GetDouble(PriceKey, coinsCost);
            priceCoins.Text = PriceText(coinsCost);
        }
    }

    /// <summary>
    /// Buys one creature for the coin price, into a gift box in its world. Refused with the wrong
    /// sound when the world is full or the coins are short; nothing is taken then.
    /// </summary>
    public void BuyAnimalWithCoins()
    {
        var manager = GameManager.instance!;
        if (!manager.IsEnoughSpaceInWorld(GameManager.GetWorldByObjectID(objectID)))
        {
            GameEvents.Raise(GameEvent.Refused);
            Log.Info("not enaugh space");
            RefusalMessage.Show(RefusalMessage.BoardFull);
            return;
        }

        var price = WholeCoins(coinsCost);
        if (!manager.IsEnaughCoins(price))
        {
            GameEvents.Raise(GameEvent.Refused);
            RefusalMessage.Show(RefusalMessage.NotEnoughCoins);
            return;
        }

        manager.AddCoins(unchecked(0UL - price), true);
        var box = manager.SpawnBox(objectID);
        BoxFlight.Play(btnCoins, box);
        coinsCost = NextPrice(coinsCost, storeIndex);

        // The saved price grows from the undiscounted price; the shown one from the price just paid.
        var saved = GameData.HasKey(PriceKey) ? NextPrice(GameData.GetDouble(PriceKey, coinsCost), storeIndex) : coinsCost;
        GameData.SetDouble(PriceKey, saved);
        priceCoins.Text = PriceText(coinsCost);
        CountPurchase();

        if (GameManager.firstRun)
        {
            BuyAnimalBtn.SetNotificationActive(false);
            manager.uiHint.Object.SetActive(false);
            manager.clickHint.Position = box.Object.Position;
            manager.clickHint.SetActive(true);
            Object.GetBehaviourInParent<StoreManager>()?.Object.SetActive(false);
            SceneRunner.FindWithTag(StoreManager.SCREEN_DIM_TAG)?.SetActive(false);
        }
    }

    /// <summary>
    /// Buys one creature for the diamond price, into a gift box in its world; each purchase adds
    /// one diamond to the price. A full world or too few diamonds are refused with the wrong sound.
    /// </summary>
    public void BuyAnimalWithDiamonds()
    {
        var manager = GameManager.instance!;
        StoredText.TryParseInt(priceDiamonds.Text, out var price);
        var room = manager.IsEnoughSpaceInWorld(GameManager.GetWorldByObjectID(objectID));
        if (!room || !manager.IsEnaughDiamonds(price))
        {
            GameEvents.Raise(GameEvent.Refused);
            Log.Info("not enaugh diamonds");
            RefusalMessage.Show(room ? RefusalMessage.NotEnoughDiamonds : RefusalMessage.BoardFull);
            return;
        }

        GameManager.AddDiamond(-price);
        BoxFlight.Play(btnDiamonds, manager.SpawnBox(objectID));
        var next = StoredText.FromInt(price == int.MaxValue ? price : price + 1);
        GameData.SetString(DiamondPriceKey, next);
        priceDiamonds.Text = next;
        CountPurchase();
    }

    /// <summary>
    /// Greys a buy button the player cannot use right now (too dear, or no room in the species'
    /// world); it stays tappable, so a tap still says why it is refused.
    /// </summary>
    protected override void FrameStep()
    {
        var manager = GameManager.instance;
        if (manager == null)
        {
            return;
        }

        world ??= GameManager.GetWorldByObjectID(item.objectID);
        var room = manager.IsEnoughSpaceInWorld(world);
        StoredText.TryParseInt(priceDiamonds.Text, out var diamondPrice);
        AvailabilityTint.Show(btnCoins.TargetImage!, room && manager.IsEnaughCoins(WholeCoins(coinsCost)));
        AvailabilityTint.Show(btnDiamonds.TargetImage!, room && manager.IsEnaughDiamonds(diamondPrice));
    }

    private WorldContainer? world;

    private static void CountPurchase()
    {
        GameEvents.Raise(GameEvent.Bought);
        LifetimeCounters.totalDragonsBoughtCount.Increment();
    }
}
