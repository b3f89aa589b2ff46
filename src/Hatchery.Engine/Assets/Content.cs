using System.Numerics;

namespace Hatchery.Engine.Assets;

/// <summary>
/// The content library: sprites and sounds by name, loaded once from the content folder and shared
/// by every scene. A missing picture stops start-up with a message that names the file.
/// </summary>
public static class Content
{
    /// <summary>Pixels per world unit when a caller does not give one.</summary>
    internal const float DefaultPixelsPerUnit = 100f;

    /// <summary>The first sprite of each file, which holds the file's size and the texture the others share.</summary>
    private static readonly Dictionary<string, Sprite> pictures = new(StringComparer.Ordinal);

    /// <summary>Every sprite asked for, by its file, scale and pivot.</summary>
    private static readonly Dictionary<(string Name, float PixelsPerUnit, Vector2 Pivot), Sprite> sprites = [];
    private static readonly Dictionary<string, SoundClip> sounds = new(StringComparer.Ordinal);

    /// <summary>The folder that holds sprites/, sounds/, music/ and data files.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The sprite content/sprites/NAME.png at a scale and pivot. Asked again with the same ones it
    /// is the same sprite; with others (an interface icon and a board picture of one file) it is a
    /// sprite of its own size that shares the file's texture, so no caller changes another's size.
    /// </summary>
    public static Sprite Sprite(string name, float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null)
    {
        var at = pivot ?? new Vector2(0.5f, 0.5f);
        if (sprites.TryGetValue((name, pixelsPerUnit, at), out var sprite))
        {
            return sprite;
        }

        if (pictures.TryGetValue(name, out var picture))
        {
            sprite = new Sprite(name, picture.PixelWidth, picture.PixelHeight, pixelsPerUnit, at, picture);
        }
        else
        {
            var path = Path.Combine(Root, "sprites", name + ".png");
            if (!File.Exists(path))
            {
                throw new ContentException($"{path}: missing picture '{name}'");
            }

            var (width, height) = PngHeader.ReadSize(path);
            sprite = new Sprite(name, width, height, pixelsPerUnit, at);
            pictures.Add(name, sprite);
        }

        sprites.Add((name, pixelsPerUnit, at), sprite);
        return sprite;
    }

    /// <summary>Whether content/sprites/NAME.png is there (a picture some content has and some has not).</summary>
    public static bool HasSprite(string name) => pictures.ContainsKey(name) || File.Exists(Path.Combine(Root, "sprites", name + ".png"));

    /// <summary>The full path of content/sprites/NAME.png, for the backend's texture loader.</summary>
    public static string SpritePath(Sprite sprite) => Path.Combine(Root, "sprites", sprite.Name + ".png");

    /// <summary>The sound content/NAME.wav (or .ogg). A missing file gives a clip that plays silence.</summary>
    public static SoundClip Sound(string name)
    {
        if (sounds.TryGetValue(name, out var clip))
        {
            return clip;
        }

        var wav = Path.Combine(Root, name + ".wav");
        var path = File.Exists(wav) ? wav : Path.Combine(Root, name + ".ogg");
        clip = new SoundClip(name, path);
        sounds.Add(name, clip);
        return clip;
    }
}
