namespace Hatchery.Game.Shop;

/// <summary>
/// How a timed boost shows on the game screen: its name (the stem of its chip's and button's
/// object names), its chip in the top bar (plate, icon, and how its time left is written) and
/// its button in the reward strip (the same icon, a caption).
/// </summary>
public sealed record BoostLook(string Name, string ChipPlate, string Icon, string Caption, Func<TimeSpan, string> TimeText)
{
    public const string ChipSuffix = "Chip";
    public const string ButtonSuffix = "Button";

    public string ChipName => Name + ChipSuffix;

    public string ButtonName => Name + ButtonSuffix;
}
