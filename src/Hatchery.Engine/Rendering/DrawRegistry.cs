namespace Hatchery.Engine.Rendering;

/// <summary>The world-space drawables that are active now; each adds itself on activation.</summary>
internal static class DrawRegistry
{
    private static readonly List<IDrawable> items = [];
    private static readonly Comparison<IDrawable> order = Compare;

    /// <summary>The active drawables, in draw order after <see cref="Sort"/>.</summary>
    public static IReadOnlyList<IDrawable> Items => items;

    internal static void Add(IDrawable d) => items.Add(d);

    internal static void Remove(IDrawable d)
    {
        var i = items.IndexOf(d);
        if (i >= 0)
        {
            items[i] = items[^1];
            items.RemoveAt(items.Count - 1);
        }
    }

    /// <summary>
    /// Sorts by layer, then order, then creation; no allocation. Most frames change nothing, so a
    /// list already in order is only walked once.
    /// </summary>
    public static void Sort()
    {
        for (var i = 1; i < items.Count; i++)
        {
            if (Compare(items[i - 1], items[i]) > 0)
            {
                items.Sort(order);
                return;
            }
        }
    }

    internal static void Clear() => items.Clear();

    private static int Compare(IDrawable a, IDrawable b)
    {
        var c = a.SortingRank.CompareTo(b.SortingRank);
        if (c != 0)
        {
            return c;
        }

        c = a.DrawOrder.CompareTo(b.DrawOrder);
        return c != 0 ? c : a.DrawTieBreak.CompareTo(b.DrawTieBreak);
    }
}
