namespace Hatchery.Raylib;

/// <summary>
/// Places rectangles on a page in rows: each goes at the end of the first row that is tall enough
/// and not much taller, or opens a new row under the last one; when the page has no height left,
/// any row with room takes it.
/// </summary>
public sealed class ShelfPacker(int width, int height)
{
    private readonly List<(int Y, int Height, int Used)> rows = [];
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
