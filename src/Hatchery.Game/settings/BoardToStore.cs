using Hatchery.Game.Core;

namespace Hatchery.Game.Settings;

/// <summary>
/// The board lives in the scene and reaches the store only when the game writes it there (on
/// leaving, pausing, losing the focus). An export, an import (which keeps the current game aside)
/// and a backup need the whole game in the store, so they write the board first.
/// </summary>
internal static class BoardToStore
{
    public static void Write() => GameManager.instance?.SaveObjects();
}
