namespace Hatchery.Engine.Scenes;

/// <summary>The objects of one loaded scene: its root objects, in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    public Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
}
