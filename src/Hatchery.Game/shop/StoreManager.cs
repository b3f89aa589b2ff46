using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Shop;

/// <summary>
/// The shop panel: a scrolling list of species rows in shop order, showing only the species whose
/// unlocking species was discovered. Each opening lays the list out again and prices every row; in
/// the first game it points the interface hint at the first row's coin button.
/// </summary>
public sealed class StoreManager : Behaviour
{
    /// <summary>The tag of the full-screen dimmer behind the panel.</summary>
    public const string SCREEN_DIM_TAG = "screen_dim";

    /// <summary>Delay between opening and the tutorial's pointer at the first coin button, in seconds.</summary>
    public const float HINT_DELAY = 0.25f;

    /// <summary>The share of the pointer's height between its lower edge and the tip of its arrow.</summary>
    public const float POINTER_TIP_HEIGHT = 0.05f;

    private static readonly Comparison<CreatureItemDisplay> byStoreIndex = SortByScore;

    /// <summary>Every row of the panel, hidden ones included.</summary>
    public List<CreatureItemDisplay> itemsArray = [];

    /// <summary>The rows shown at the last layout, in shop order.</summary>
    public List<CreatureItemDisplay> visibleItemsArray = [];

    /// <summary>The scrolling content the rows sit in (configuration).</summary>
    public UiRect content = null!;

    /// <summary>The scroll view around the content (configuration; optional).</summary>
    public UiScrollView? scrollView;

    /// <summary>The dimmer shown behind the panel while it is open (configuration; optional).</summary>
    public SceneObject? screenDim;

    public int visibleItemsCount;

    /// <summary>Canvas units kept free above and below the panel when the screen is too short for it.</summary>
    public float screenMargin = 20f;

    // Layout, in interface units.
    public float startSpacing = 26f;
    public float endSpacing = 26f;
    public float spacing = 10f;
    public float rowSize = 123f;
    public float minSize = 600f;

    /// <summary>The panel's height with a long list (0: the panel keeps its height).</summary>
    public float fullPanelHeight;

    /// <summary>The panel's height outside its list: the header and the margins.</summary>
    public float panelChrome;

    protected override void Wake() => CollectItems();

    /// <summary>Shows the dimmer and the panel (the shop button's action).</summary>
    public void Open()
    {
        PanelToggle.Open(Object, screenDim, screenMargin);
    }

    /// <summary>Hides the panel and the dimmer (the close button's action).</summary>
    public void Close()
    {
        PanelToggle.Close(Object, screenDim);
    }

    protected override void OnActivated()
    {
        HideLockedItems();
        SetContentSize();
        FitPanelToRows();
        CallLater(ShowHint, HINT_DELAY);
    }

    /// <summary>Closing plays the close sound and sends the interface hint back to the shop button.</summary>
    protected override void OnDeactivated()
    {
        var manager = GameManager.instance;
        var shopButton = BuyAnimalBtn.instance;
        if (manager == null || shopButton == null)
        {
            return;
        }

        GameEvents.Raise(GameEvent.PanelClosed);
        PointAt(manager.uiHint, shopButton.button.TargetImage!.Rect);
    }

    /// <summary>Shows exactly the rows that are always on sale or whose unlocking species was discovered.</summary>
    public void HideLockedItems()
    {
        if (itemsArray.Count == 0)
        {
            CollectItems();
        }

        visibleItemsCount = 0;
        for (var i = 0; i < itemsArray.Count; i++)
        {
            var row = itemsArray[i];
            row.Object.SetActive(false);
            var unlock = row.item.objectIDToUnlock;
            if (unlock.Length == 0 || GameData.HasKey(SaveKeys.Discovered(unlock)))
            {
                row.Object.SetActive(true);
                visibleItemsCount++;
            }
        }
    }

    /// <summary>Sizes the content to the shown rows, prices them and stacks them in shop order from the top.</summary>
    public void SetContentSize()
    {
        var n = visibleItemsCount;
        var height = RowList.Height(n, startSpacing, endSpacing * 1.5f, rowSize, spacing);
        if (height < minSize)
        {
            height = minSize;
        }

        content.SizeDelta = new Vector2(content.SizeDelta.X, height);
        visibleItemsArray.Clear();
        for (var i = 0; i < itemsArray.Count; i++)
        {
            if (itemsArray[i].Object.ActiveSelf)
            {
                itemsArray[i].LoadPrices();
                visibleItemsArray.Add(itemsArray[i]);
            }
        }

        visibleItemsArray.Sort(byStoreIndex);
        RowList.Stack(visibleItemsArray, lastOnTop: false, height, startSpacing, rowSize, spacing);

        // Every opening starts at the top of the list.
        if (scrollView != null)
        {
            scrollView.ScrollOffset = 0f;
        }
    }

    /// <summary>Shop order: ascending store index.</summary>
    public static int SortByScore(CreatureItemDisplay p1, CreatureItemDisplay p2) => p1.item.storeIndex.CompareTo(p2.item.storeIndex);

    /// <summary>In the first game, points the interface hint at the first row's coin button.</summary>
    public void ShowHint()
    {
        // A shop closed before the pointer was due keeps the hint where the purchase put it.
        if (!GameManager.firstRun || !Object.ActiveInHierarchy || visibleItemsArray.Count == 0)
        {
            return;
        }

        var hint = GameManager.instance!.uiHint;
        hint.Object.SetActive(true);
        PointAt(hint, visibleItemsArray[0].btnCoins.TargetImage!.Rect);
    }

    /// <summary>Moves the interface pointer so the tip of its downward arrow rests on the middle of the target's top edge.</summary>
    public static void PointAt(UiRect hint, UiRect target)
    {
        var arrow = hint.ScreenRect;
        var tip = new Vector2(arrow.Center.X, arrow.Y + (arrow.Height * POINTER_TIP_HEIGHT));
        var aim = target.ScreenRect;
        hint.ScreenPosition += new Vector2(aim.Center.X, aim.YMax) - tip;
    }


    /// <summary>
    /// A short list gets a shorter panel, so a few rows do not float in empty space; a long one
    /// gets the full height and scrolls.
    /// </summary>
    private void FitPanelToRows()
    {
        if (fullPanelHeight <= 0f)
        {
            return;
        }

        var panel = Object.GetBehaviour<UiRect>()!;
        var height = MathF.Min(fullPanelHeight, panelChrome + content.SizeDelta.Y);
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, height);
        PanelToggle.FitToScreen(Object, screenMargin);
    }

    private void CollectItems()
    {
        itemsArray.Clear();
        Object.GetBehavioursInChildren(itemsArray, includeInactive: true);
    }
}
