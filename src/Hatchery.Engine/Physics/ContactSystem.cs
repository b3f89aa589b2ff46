using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Physics;

/// <summary>
/// Finds colliders that start to overlap and tells both objects once per new overlap. Pairs that
/// stay in touch are not reported again until they separate.
/// </summary>
/// <remarks>
/// Each step reads every collider's box once, files the boxes into horizontal bands as tall as
/// the tallest box (so a box lies in one or two bands), sorts each band by left edge and sweeps
/// along it, comparing only boxes that are neighbours in both directions: the cost grows with the
/// number of colliders (and of real overlaps), not with its square. New contacts are reported in
/// the order of the collider list (the earlier collider of a pair first, pairs ordered by their
/// earlier then their later collider), wherever the objects stand.
/// </remarks>
internal sealed class ContactSystem
{
    /// <summary>
    /// Overlapping pairs there is room for from the start: more than a full board's crowd makes,
    /// so a busy frame does not grow the lists mid-play.
    /// </summary>
    private const int ExpectedPairs = 512;

    private readonly List<Collider2D> colliders = [];
    private readonly List<long> overlaps = new(ExpectedPairs);
    private Collider2D[] snapshot = [];
    private float[] minX = [];
    private float[] maxX = [];
    private float[] minY = [];
    private float[] maxY = [];
    private long[] entryKeys = [];
    private int[] entryColliders = [];
    private HashSet<long> touching = new(ExpectedPairs);
    private HashSet<long> next = new(ExpectedPairs);

    /// <summary>The active colliders in the order they became active; the pointer reads them to find what it hits.</summary>
    public IReadOnlyList<Collider2D> Colliders => colliders;

    internal void Add(Collider2D c)
    {
        if (!colliders.Contains(c))
        {
            colliders.Add(c);
        }
    }

    internal void Remove(Collider2D c) => colliders.Remove(c);

    internal void Reset()
    {
        colliders.Clear();
        touching.Clear();
        next.Clear();
        overlaps.Clear();
        Array.Clear(snapshot);
    }

    internal void Step()
    {
        next.Clear();
        var count = Capture(out var bandHeight);
        var entries = FileIntoBands(count, bandHeight);
        FindOverlaps(entries, bandHeight);
        overlaps.Sort();
        for (var p = 0; p < overlaps.Count; p++)
        {
            var a = snapshot[(int)(overlaps[p] >> 32)];
            var b = snapshot[(int)(overlaps[p] & 0xffffffff)];
            if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
            {
                // Switched off by an earlier handler in this step: no longer in touch.
                continue;
            }

            var key = Key(a, b);
            next.Add(key);
            if (!touching.Contains(key))
            {
                Notify(a, b);
                Notify(b, a);
            }
        }

        // A handler may switch colliders off or destroy them; the list is read afresh next step.
        Array.Clear(snapshot, 0, count);
        (touching, next) = (next, touching);
    }

    /// <summary>Copies the colliders and their boxes; the band height is the tallest box's.</summary>
    private int Capture(out float bandHeight)
    {
        var count = colliders.Count;
        if (snapshot.Length < count)
        {
            var size = Math.Max(count, snapshot.Length * 2);
            snapshot = new Collider2D[size];
            minX = new float[size];
            maxX = new float[size];
            minY = new float[size];
            maxY = new float[size];
            entryKeys = new long[2 * size];
            entryColliders = new int[2 * size];
        }

        bandHeight = 1e-3f;
        for (var i = 0; i < count; i++)
        {
            var c = colliders[i];
            snapshot[i] = c;
            var box = c.Bounds;
            (minX[i], minY[i]) = (box.Min.X, box.Min.Y);
            (maxX[i], maxY[i]) = (box.Max.X, box.Max.Y);
            var height = maxY[i] - minY[i];
            if (float.IsFinite(height) && height > bandHeight)
            {
                bandHeight = height;
            }
        }

        return count;
    }

    /// <summary>
    /// One entry per band a box lies in, sorted by band and then by left edge. A box at an
    /// infinite or undefined place touches nothing and is left out.
    /// </summary>
    private int FileIntoBands(int count, float bandHeight)
    {
        var entries = 0;
        for (var i = 0; i < count; i++)
        {
            if (!float.IsFinite(minX[i]) || !float.IsFinite(maxX[i]) || !float.IsFinite(minY[i]) || !float.IsFinite(maxY[i]))
            {
                continue;
            }

            var first = Band(minY[i], bandHeight);
            var last = Math.Min(Band(maxY[i], bandHeight), first + 1);
            for (var band = first; band <= last; band++)
            {
                entryKeys[entries] = ((long)band << 32) + SortableBits(minX[i]);
                entryColliders[entries] = i;
                entries++;
            }
        }

        Array.Sort(entryKeys, entryColliders, 0, entries);
        return entries;
    }

    /// <summary>
    /// Sweeps each band along x and collects every overlapping pair once, as (earlier index,
    /// later index) in one number: a pair lying in two bands counts in the band where the overlap
    /// begins.
    /// </summary>
    private void FindOverlaps(int entries, float bandHeight)
    {
        overlaps.Clear();
        for (var s = 0; s < entries; s++)
        {
            var band = (int)(entryKeys[s] >> 32);
            var i = entryColliders[s];
            for (var t = s + 1; t < entries && (int)(entryKeys[t] >> 32) == band; t++)
            {
                var j = entryColliders[t];
                if (minX[j] > maxX[i])
                {
                    break;
                }

                if (minY[i] > maxY[j] || maxY[i] < minY[j] || Band(MathF.Max(minY[i], minY[j]), bandHeight) != band)
                {
                    continue;
                }

                var a = snapshot[i];
                var b = snapshot[j];
                if ((a is BoxCollider2D && b is BoxCollider2D) || Shapes.Overlap(a, b))
                {
                    overlaps.Add(i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i);
                }
            }
        }
    }

    private static int Band(float y, float bandHeight) => (int)MathF.Floor(y / bandHeight);

    /// <summary>The float's bits turned so that unsigned order is numeric order.</summary>
    private static uint SortableBits(float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value);
        return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        long x = a.Object.Id;
        long y = b.Object.Id;
        if (x > y)
        {
            (x, y) = (y, x);
        }

        return (x << 32) | y;
    }

    private static void Notify(Collider2D self, Collider2D other)
    {
        if (!self.IsActiveAndEnabled || !other.IsActiveAndEnabled)
        {
            return;
        }

        var behaviours = self.Object.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is IContactHandler handler && behaviours[i].IsActiveAndEnabled)
            {
                try
                {
                    handler.OnFirstContact(other);
                }
                catch (Exception e)
                {
                    SceneRunner.ReportError(behaviours[i], e);
                }
            }
        }
    }
}
