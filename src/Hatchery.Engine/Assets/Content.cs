using System.Numerics;

namespace Hatchery.Engine.Assets;

/// <summary>
/// The content library: sprites and sounds by name, loaded once from the content folder and shared
/// by every scene. A missing picture stops start-up with a message that names the file.
/// </summary>
public static class Content
{
    /// <summary>Pixels per world unit when a caller does not give one.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    private static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SoundClip> sounds = new(StringComparer.Ordinal);

    /// <summary>The folder that holds sprites/, sounds/, music/ and data files.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The sprite content/sprites/NAME.png. The first load fixes its pixels per unit and pivot;
    /// later loads of the same name return the same sprite.
    /// </summary>
    public static Sprite Sprite(string name, float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null)
    {
        if (sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        var path = Path.Combine(Root, "sprites", name + ".png");
        if (!File.Exists(path))
        {
            throw new ContentException($"{path}: missing picture '{name}'");
        }

        var (width, height) = PngHeader.ReadSize(path);
        sprite = new Sprite(name, width, height, pixelsPerUnit, pivot ?? new Vector2(0.5f, 0.5f));
        sprites.Add(name, sprite);
        return sprite;
    }

    /// <summary>Whether content/sprites/NAME.png is there (a picture some content has and some has not).</summary>
    public static bool HasSprite(string name) => sprites.ContainsKey(name) || File.Exists(Path.Combine(Root, "sprites", name + ".png"));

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
