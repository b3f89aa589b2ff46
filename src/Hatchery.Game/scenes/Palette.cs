using Hatchery.Engine.Rendering;

namespace Hatchery.Game.Scenes;

/// <summary>The colours the game screen's panels, rows and labels share.</summary>
public static class Palette
{
    /// <summary>The dimmer over the whole screen behind an open panel.</summary>
    public static readonly Color Dim = new(0.05f, 0.02f, 0.1f, 0.6f);

    /// <summary>A row or a text box on a panel's cream body.</summary>
    public static readonly Color Row = new(1f, 0.95f, 0.85f);

    /// <summary>The thin line under a row.</summary>
    public static readonly Color RowEdge = new(0.86f, 0.72f, 0.53f);

    /// <summary>The warm disk behind a species' picture.</summary>
    public static readonly Color PictureDisk = new(0.99f, 0.88f, 0.62f);

    /// <summary>Names and titles on cream.</summary>
    public static readonly Color Name = Color.FromHex(0x5a3212);

    /// <summary>Incomes, levels and other second lines on cream.</summary>
    public static readonly Color Detail = Color.FromHex(0x9a6420);

    /// <summary>Running text on cream.</summary>
    public static readonly Color Body = Color.FromHex(0x6b4420);

    /// <summary>The income line of the top bar.</summary>
    public static readonly Color Income = Color.FromHex(0xfff3b0);

    /// <summary>A button a player cannot use right now: still tappable, drawn grey.</summary>
    public static readonly Color Unavailable = Shell.AvailabilityTint.Unavailable;

    /// <summary>A species not discovered yet, drawn as a dark shape.</summary>
    public static readonly Color Silhouette = new(0.25f, 0.18f, 0.32f, 0.9f);
}
