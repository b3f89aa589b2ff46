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
    /// <summary>The window went back to its saved place in this run.</summary>
    public static bool windowRestored;

    private WindowPlacement? remembered;

    protected override void Wake()
    {
        // A window that starts behind others hears of its focus only when it gets it.
        PlayerSettings.focused = Window.Current.IsFocused;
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
            SaveKeys.FullScreen.Save();
        }

        var now = Window.Current.Placement;
        if (now is { } placement && now != remembered)
        {
            remembered = now;
            GameData.Set(SaveKeys.WindowX, placement.X);
            GameData.Set(SaveKeys.WindowY, placement.Y);
            GameData.Set(SaveKeys.WindowWidth, placement.Width);
            GameData.Set(SaveKeys.WindowHeight, placement.Height);
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        PlayerSettings.focused = focused;
        PlayerSettings.ApplyVolumes();
    }

    private static void RestoreWindow()
    {
        var width = GameData.Get(SaveKeys.WindowWidth);
        var height = GameData.Get(SaveKeys.WindowHeight);
        if (width > 0 && height > 0)
        {
            Window.Current.Place(new WindowPlacement(GameData.Get(SaveKeys.WindowX), GameData.Get(SaveKeys.WindowY), width, height));
        }
    }

    internal static void ResetStatics() => windowRestored = false;
}
