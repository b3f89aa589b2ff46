namespace Hatchery.Engine.Scenes;

/// <summary>The objects of one loaded scene: its root objects, in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    /// <summary>Makes an empty scene; the engine makes one for each load.</summary>
    internal Scene(string name)
    {
        Name = name;
    }

    /// <summary>The name the scene was loaded by.</summary>
    public string Name { get; }

    /// <summary>The objects without a parent, in creation order.</summary>
    internal IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
}
