using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Board;

/// <summary>A delivered egg on the board.</summary>
public sealed class Egg : Behaviour
{
    /// <summary>The species template the egg hatches into (configuration).</summary>
    public SceneObject? hatchedObject;
}
