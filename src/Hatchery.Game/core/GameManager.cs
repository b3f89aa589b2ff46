using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Core;

/// <summary>The central controller of the game scene.</summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>Board objects one world holds.</summary>
    public const int MAX_OBJECTS_COUNT = 16;

    /// <summary>The manager of the current game scene.</summary>
    public static GameManager? instance;

    /// <summary>True from the very first start of the game until the tutorial ends.</summary>
    public static bool firstRun;
}
