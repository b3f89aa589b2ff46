using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.BareRaylib;

/// <summary>
/// Puts every picture of a draw list and a font's letters on one texture (shelves of pictures,
/// tallest first, two pixels apart so filtering never reads a neighbour), for the best-case bare
/// program: every draw of a frame then reads the same texture and Raylib sends the frame as one
/// batch.
/// </summary>
internal static class OneAtlas
{
    private const int Width = 2048;
    private const int Gap = 2;

    /// <summary>
    /// Fills <paramref name="places"/> with each picture's rectangle on the atlas and
    /// <paramref name="textures"/> with the atlas under each picture's path; returns the font
    /// drawing its letters from the atlas.
    /// </summary>
    public static unsafe Font Build(string content, IEnumerable<string> paths, Font font, Dictionary<string, Rectangle> places, Dictionary<string, Texture2D> textures)
    {
        var images = paths.Distinct(StringComparer.Ordinal).Select(path => (Path: path, Image: RL.LoadImage(Path.Combine(content, path)))).ToList();
        var letters = RL.LoadImageFromTexture(font.Texture);
        images.Add((Path: string.Empty, Image: letters));

        var spots = new List<(string Path, Image Image, Rectangle Place)>();
        int x = 0, y = 0, shelf = 0;
        foreach (var (path, image) in images.OrderByDescending(i => i.Image.Height))
        {
            if (x + image.Width > Width)
            {
                (x, y, shelf) = (0, y + shelf + Gap, 0);
            }

            spots.Add((path, image, new Rectangle(x, y, image.Width, image.Height)));
            x += image.Width + Gap;
            shelf = Math.Max(shelf, image.Height);
        }

        var sheet = RL.GenImageColor(Width, y + shelf, Color.Blank);
        foreach (var (path, image, place) in spots)
        {
            RL.ImageDraw(ref sheet, image, new Rectangle(0, 0, image.Width, image.Height), place, Color.White);
            RL.UnloadImage(image);
            places[path] = place;
        }

        var atlas = RL.LoadTextureFromImage(sheet);
        RL.UnloadImage(sheet);
        RL.SetTextureFilter(atlas, TextureFilter.Bilinear);
        foreach (var (path, _, _) in spots)
        {
            textures[path] = atlas;
        }

        var fontPlace = places[string.Empty];
        places.Remove(string.Empty);
        textures.Remove(string.Empty);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            font.Recs[i].X += fontPlace.X;
            font.Recs[i].Y += fontPlace.Y;
        }

        RL.UnloadTexture(font.Texture);
        font.Texture = atlas;
        return font;
    }
}
