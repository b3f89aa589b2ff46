namespace Hatchery.Raylib;

/// <summary>
/// The pages every small picture is drawn from. A frame drawn from one texture goes to the GPU in
/// a few large batches instead of one per picture; a software rasteriser pays dearly for each
/// batch. Pictures are shared by every scene; the place of one that went is taken by later ones. A page is as wide as
/// <see cref="PageSize"/> and only as tall as the pictures it was opened for need (at least
/// <see cref="SmallestPageHeight"/>, so pictures loaded one at a time later share it), since every
/// texel of a page takes memory whether a picture lies there or not.
/// </summary>
internal static class PictureAtlas
{
    /// <summary>Width of a page in texels.</summary>
    public const int PageSize = 1024;

    /// <summary>
    /// The most height a page can have: enough for every small picture of a full board and the
    /// letters of every font size it shows on one page, so its frame is drawn from one texture
    /// but for the backdrop.
    /// </summary>
    public const int TallestPage = 4096;

    /// <summary>The least height a new page is given.</summary>
    public const int SmallestPageHeight = 256;

    private const int HeightStep = 16;

    private static readonly List<AtlasPage> Pages = [];
    private static readonly List<(PaddedLevel Padded, Action<PackedLevel> Placed)> Waiting = [];

    /// <summary>
    /// True when a full-size picture of that size goes onto the pages: as wide as a page at most
    /// and half as tall, border included, or wider than tall and up to five eighths of a page tall
    /// (the popups' card, drawn over a dimmed screen, where a texture of its own with its smaller
    /// copies as mipmaps would have the rasteriser choose the copy at every pixel, its slowest way
    /// of reading a texture). Larger ones, and the large square pictures of the encyclopedia and
    /// the effects, keep a texture of their own.
    /// </summary>
    public static bool Takes(int width, int height) =>
        width + 2 <= PageSize && (height + 2 <= PageSize / 2 || (width > height && height + 2 <= PageSize * 5 / 8));

    /// <summary>
    /// Puts the levels of several pictures onto the pages, together with everything waiting for a
    /// place (<see cref="PlaceLater"/>), tallest first so rows fill evenly, opening pages where the
    /// open ones have no room; a level with nothing visible becomes one that draws nothing.
    /// Returns each picture's levels in the order given.
    /// </summary>
    public static PackedLevel[][] Place(IReadOnlyList<PaddedLevel?[]> pictures)
    {
        var placed = new PackedLevel[pictures.Count][];
        var pending = new List<(PaddedLevel Padded, Action<PackedLevel> Placed)>(Waiting);
        Waiting.Clear();
        for (var i = 0; i < pictures.Count; i++)
        {
            var levels = placed[i] = new PackedLevel[pictures[i].Length];
            for (var j = 0; j < pictures[i].Length; j++)
            {
                var at = j;
                if (pictures[i][j] is { } level)
                {
                    pending.Add((level, p => levels[at] = p));
                }
            }
        }

        pending = [.. pending.OrderByDescending(p => p.Padded.Height).ThenByDescending(p => p.Padded.Width)];
        while (true)
        {
            pending.RemoveAll(Placed);
            if (pending.Count == 0)
            {
                return placed;
            }

            Pages.Add(AtlasPage.Create(PageSize, HeightFor(pending)));
        }
    }

    /// <summary>
    /// Keeps a level until the next batch of pictures is placed, so that it lands on the same page
    /// as they do (a font's letters rasterised while the first frame is measured, before the
    /// frame's pictures load); <paramref name="placed"/> is told where it went.
    /// </summary>
    public static void PlaceLater(PaddedLevel level, Action<PackedLevel> placed) => Waiting.Add((level, placed));

    /// <summary>Places whatever is waiting now, for a draw that cannot wait for the next batch.</summary>
    public static void PlaceWaiting()
    {
        if (Waiting.Count > 0)
        {
            Place([]);
        }
    }

    /// <summary>Gives back the places of a picture's levels: later pictures may take them.</summary>
    public static void Free(PackedLevel[] levels)
    {
        foreach (var level in levels)
        {
            foreach (var page in Pages)
            {
                if (level.Page.Id != 0 && page.Texture.Id == level.Page.Id)
                {
                    page.Free(level);
                    break;
                }
            }
        }
    }

    private static bool Placed((PaddedLevel Padded, Action<PackedLevel> Placed) pending)
    {
        if (!TryOpenPages(pending.Padded, out var placed))
        {
            return false;
        }

        pending.Placed(placed);
        return true;
    }

    private static bool TryOpenPages(PaddedLevel level, out PackedLevel placed)
    {
        foreach (var page in Pages)
        {
            if (page.TryPlace(level, out placed))
            {
                return true;
            }
        }

        placed = default;
        return false;
    }

    // The height of a new page for the levels still waiting: as much as they take on a page of
    // the greatest height, in the order they will be placed.
    private static int HeightFor(List<(PaddedLevel Padded, Action<PackedLevel> Placed)> pending)
    {
        var trial = new ShelfPacker(PageSize, TallestPage);
        foreach (var (padded, _) in pending)
        {
            if (!trial.TryPlace(padded.Width, padded.Height, out _, out _))
            {
                break;
            }
        }

        var height = (trial.UsedHeight + HeightStep - 1) / HeightStep * HeightStep;
        return Math.Clamp(height, SmallestPageHeight, TallestPage);
    }
}
