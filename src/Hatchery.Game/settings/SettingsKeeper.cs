using Hatchery.Engine.Input;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Data;

namespace Hatchery.Game.Settings;

/// <summary>
/// Keeps the player's settings in effect in every scene: applies them when the scene starts, puts
/// the window back where the last run left it (once per run), switches full screen on F11,
/// silences the game while the window is not focused, and remembers the window's place and size.
/// It must be made after the scene has loaded the save.
/// </summary>
public sealed class SettingsKeeper : Behaviour
{
    public const string WINDOW_X_KEY = "window_x";
    public const string WINDOW_Y_KEY = "window_y";
    public const string WINDOW_WIDTH_KEY = "window_width";
    public const string WINDOW_HEIGHT_KEY = "window_height";

    /// <summary>The window went back to its saved place in this run.</summary>
    public static bool windowRestored;

    private WindowPlacement? remembered;

    protected override void Wake()
    {
        PlayerSettings.Load();
        if (!windowRestored)
        {
            windowRestored = true;
            RestoreWindow();
        }

        PlayerSettings.Apply();
        remembered = Window.Current.Placement;
    }

    protected override void FrameStep()
    {
        if (Keyboard.GetKeyDown(Key.F11))
        {
            PlayerSettings.fullScreen = !PlayerSettings.fullScreen;
            PlayerSettings.Apply();
            GameData.SetInt(PlayerSettings.FULL_SCREEN_KEY, PlayerSettings.fullScreen ? 1 : 0);
        }

        var now = Window.Current.Placement;
        if (now is { } placement && now != remembered)
        {
            remembered = now;
            GameData.SetInt(WINDOW_X_KEY, placement.X);
            GameData.SetInt(WINDOW_Y_KEY, placement.Y);
            GameData.SetInt(WINDOW_WIDTH_KEY, placement.Width);
            GameData.SetInt(WINDOW_HEIGHT_KEY, placement.Height);
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        PlayerSettings.focused = focused;
        PlayerSettings.ApplyVolumes();
    }

    private static void RestoreWindow()
    {
        var width = GameData.GetInt(WINDOW_WIDTH_KEY, 0);
        var height = GameData.GetInt(WINDOW_HEIGHT_KEY, 0);
        if (width > 0 && height > 0)
        {
            Window.Current.Place(new WindowPlacement(GameData.GetInt(WINDOW_X_KEY, 0), GameData.GetInt(WINDOW_Y_KEY, 0), width, height));
        }
    }

    internal static void ResetStatics() => windowRestored = false;
}
