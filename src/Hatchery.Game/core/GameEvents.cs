using System.Numerics;

namespace Hatchery.Game.Core;

/// <summary>
/// Where play tells what happened to the behaviours that answer it with a sound or an effect: the
/// code that makes something happen raises it, and each answering behaviour subscribes when it wakes
/// and leaves when it is destroyed, so neither knows the other. Raising allocates nothing.
/// </summary>
public static class GameEvents
{
    /// <summary>Something happened, at a world position where it has one (zero otherwise).</summary>
    public static event Action<GameEvent, Vector3>? Happened;

    /// <summary>Tells every subscriber, in the order they subscribed.</summary>
    public static void Raise(GameEvent what, Vector3 where = default) => Happened?.Invoke(what, where);

    internal static void ResetStatics() => Happened = null;
}
