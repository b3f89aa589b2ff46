using Hatchery.Engine.UI;
using Hatchery.Game.Data;

namespace Hatchery.Game.Settings;

/// <summary>An on/off row of the settings panel: the switch button and the setting it flips.</summary>
/// <param name="Button">The switch; its picture shows the setting's state.</param>
/// <param name="Setting">The setting the switch flips.</param>
public sealed record SettingSwitch(UiButton Button, Setting<bool> Setting);
