namespace Hatchery.Raylib;

/// <summary>
/// Places rectangles on a page in rows: each goes at the end of the first row that is tall enough
/// and not much taller, or opens a new row under the last one; when the page has no height left,
/// any row with room takes it. A rectangle given back (<see cref="Free"/>) is a free place first in
/// line for the next rectangle that fits in it, the snuggest such place first; what the new one
/// leaves of it, beside and below, stays free.
/// </summary>
public sealed class ShelfPacker(int width, int height)
{
    private readonly List<(int Y, int Height, int Used)> rows = [];
    private readonly List<(int X, int Y, int Width, int Height)> free = [];
    private int bottom;

    /// <summary>How far down the page the rows reach.</summary>
    public int UsedHeight => bottom;

    /// <summary>Finds a free place for a rectangle of that size; false when the page has none.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        (x, y) = (0, 0);
        if (w <= 0 || h <= 0 || w > width || h > height)
        {
            return false;
        }

        if (TryFreed(w, h, out x, out y))
        {
            return true;
        }

        // A row is a snug fit when the rectangle fills at least three quarters of its height.
        if (TryRow(w, h, snug: true, out x, out y))
        {
            return true;
        }

        if (bottom + h <= height)
        {
            rows.Add((bottom, h, w));
            (x, y) = (0, bottom);
            bottom += h;
            return true;
        }

        return TryRow(w, h, snug: false, out x, out y);
    }

    /// <summary>Gives back a rectangle placed before: later rectangles may take its place.</summary>
    public void Free(int x, int y, int w, int h)
    {
        if (w > 0 && h > 0)
        {
            free.Add((x, y, w, h));
        }
    }

    // The snuggest freed place the rectangle fits in; the rest of it, the strip to its right (as
    // tall as the rectangle) and the strip below (the place's whole width), stays free.
    private bool TryFreed(int w, int h, out int x, out int y)
    {
        var best = -1;
        for (var i = 0; i < free.Count; i++)
        {
            var place = free[i];
            if (w <= place.Width && h <= place.Height
                && (best < 0 || (long)place.Width * place.Height < (long)free[best].Width * free[best].Height))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            (x, y) = (0, 0);
            return false;
        }

        var taken = free[best];
        free.RemoveAt(best);
        (x, y) = (taken.X, taken.Y);
        Free(taken.X + w, taken.Y, taken.Width - w, h);
        Free(taken.X, taken.Y + h, taken.Width, taken.Height - h);
        return true;
    }

    private bool TryRow(int w, int h, bool snug, out int x, out int y)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (h <= row.Height && row.Used + w <= width && (!snug || h * 4 >= row.Height * 3))
            {
                (x, y) = (row.Used, row.Y);
                rows[i] = row with { Used = row.Used + w };
                return true;
            }
        }

        (x, y) = (0, 0);
        return false;
    }
}
