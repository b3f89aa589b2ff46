using System.Numerics;

namespace Hatchery.Engine.Scenes;

/// <summary>
/// An object in a scene: a node of the hierarchy with a local position, scale and z rotation, an
/// active flag, and the behaviours attached to it. Objects made with <see cref="CreateTemplate"/>
/// live outside every scene and only serve as the source of copies.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Behaviour> behaviours = [];
    private bool activeSelf = true;
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;

    /// <summary>Creates an active object at the root of the current scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, isTemplate: parent?.IsTemplate ?? false)
    {
        if (parent != null)
        {
            SetParent(parent, worldPositionStays: false);
        }
        else if (!IsTemplate)
        {
            SceneRunner.Scene.AddRoot(this);
            RefreshActive();
        }
    }

    private SceneObject(string name, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        Id = SceneRunner.NextObjectId();
    }

    /// <summary>Makes an object that belongs to no scene and is never woken: the source of copies.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, isTemplate: true);

    /// <summary>A name for finding the object among its parent's children and for messages.</summary>
    public string Name { get; set; }

    /// <summary>A free label for finding objects by role.</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>A number unique from the engine's start or last reset on, counted as a fresh process counts; stable order for ties.</summary>
    public int Id { get; }

    /// <summary>True for a template and the objects below it: they are never active and only serve as sources of copies.</summary>
    public bool IsTemplate { get; private set; }

    /// <summary>True once the object was destroyed; it then takes no further part in the scene.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Survives scene loads (set by <see cref="SceneRunner.KeepAcrossScenes"/>).</summary>
    internal bool SurvivesSceneLoad { get; set; }

    /// <summary>The object this one hangs under, or null at the root of the scene.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The direct children, in sibling order (in the interface, later siblings draw above earlier ones).</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>How many direct children the object has.</summary>
    public int ChildCount => children.Count;

    /// <summary>The attached behaviours, in the order they were added.</summary>
    internal IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>The object's own active flag; it is active in the hierarchy only if every ancestor is active too.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active; templates are never active in a hierarchy.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Position relative to the parent (world position at the root).</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Scale relative to the parent; the user interface scales elements and their children with it.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Position in world space (through every ancestor's position, rotation and scale).</summary>
    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Scale in world space (the product of every ancestor's scale).</summary>
    internal Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Rotation in world space, degrees.</summary>
    internal float Rotation => Parent == null ? LocalRotation : Parent.Rotation + LocalRotation;

    /// <summary>A point in this object's local space, in world space.</summary>
    internal Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * localScale;
        var rotated = Rotate(scaled, LocalRotation);
        var p = new Vector3(rotated.X + localPosition.X, rotated.Y + localPosition.Y, scaled.Z + localPosition.Z);
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    /// <summary>A world point, in this object's local space.</summary>
    internal Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        var d = p - localPosition;
        var unrotated = Rotate(d, -LocalRotation);
        return new Vector3(
            localScale.X == 0 ? 0 : unrotated.X / localScale.X,
            localScale.Y == 0 ? 0 : unrotated.Y / localScale.Y,
            localScale.Z == 0 ? 0 : d.Z / localScale.Z);
    }

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0)
        {
            return v;
        }

        var r = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        return new Vector3((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos), v.Z);
    }

    /// <summary>Attaches a new behaviour. On an active object it wakes and activates at once.</summary>
    public T AddBehaviour<T>()
        where T : Behaviour, new() => AddBehaviour(new T());

    /// <summary>Attaches a behaviour instance (configured before it wakes).</summary>
    public T AddBehaviour<T>(T behaviour)
        where T : Behaviour
    {
        behaviour.Object = this;
        behaviours.Add(behaviour);
        if (ActiveInHierarchy)
        {
            SceneRunner.Activate(behaviour);
        }

        return behaviour;
    }

    /// <summary>The first behaviour of the given kind on this object, or null.</summary>
    public T? GetBehaviour<T>()
        where T : class
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first behaviour of the kind on this object or below it, depth first.</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetBehaviour<T>();
        if (own != null)
        {
            return own;
        }

        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GetBehaviourInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every behaviour of the kind on this object and below it to the list.</summary>
    public void GetBehavioursInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return;
        }

        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is T match)
            {
                results.Add(match);
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].GetBehavioursInChildren(results, includeInactive);
        }
    }

    /// <summary>The first behaviour of the kind on this object or an ancestor.</summary>
    public T? GetBehaviourInParent<T>()
        where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var found = o.GetBehaviour<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The direct child with the given name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name)
            {
                return children[i];
            }
        }

        return null;
    }

    /// <summary>The direct child at a sibling index.</summary>
    public SceneObject GetChild(int index) => children[index];

    /// <summary>
    /// Activates or deactivates this object. Behaviours below it get their activation or
    /// deactivation steps when their active-in-hierarchy state changes.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Moves the object under another parent (null: the scene root). With
    /// <paramref name="worldPositionStays"/> it keeps its world position.
    /// </summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        var world = Position;
        if (Parent != null)
        {
            Parent.children.Remove(this);
        }
        else if (!IsTemplate)
        {
            SceneRunner.Scene.RemoveRoot(this);
        }

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
        }
        else if (!IsTemplate)
        {
            SceneRunner.Scene.AddRoot(this);
        }

        if (worldPositionStays)
        {
            Position = world;
        }

        RefreshActive();
    }

    /// <summary>Makes this object the last child of its parent, so it draws above its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null)
        {
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    /// <summary>Destroys the object and everything below it.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (activeSelf)
        {
            activeSelf = false;
            RefreshActive();
        }

        DestroyTree();
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else if (!IsTemplate)
        {
            SceneRunner.Scene.RemoveRoot(this);
        }
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Destroyed)
            {
                b.Destroyed = true;
                SceneRunner.Sequences.StopAll(b);
                SceneRunner.DelayedCalls.Cancel(b);
                if (b.Woken)
                {
                    SceneRunner.Invoke(b, static x => x.OnDestroyed());
                }
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].DestroyTree();
        }
    }

    internal void RefreshActive()
    {
        var should = !IsTemplate && !IsDestroyed && activeSelf && (Parent == null || Parent.ActiveInHierarchy) && IsInScene();
        if (should == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = should;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (should)
            {
                SceneRunner.Activate(behaviours[i]);
            }
            else
            {
                SceneRunner.Deactivate(behaviours[i]);
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActive();
        }
    }

    private bool IsInScene()
    {
        var root = this;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        return !root.IsTemplate;
    }

    /// <summary>
    /// Copies a template (or any object) with its children and behaviours. Behaviour settings are
    /// copied; references that point inside the copied tree point to the copies.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, SceneObject? parent = null) =>
        TemplateCopier.Copy(original, parent, position);

    /// <summary>Copies with the template's own local position kept.</summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null) => TemplateCopier.Copy(original, parent);

    internal static SceneObject CreateBare(string name, bool activeSelf)
    {
        var o = new SceneObject(name, isTemplate: true) { activeSelf = activeSelf };
        return o;
    }

    internal void AttachCopiedBehaviour(Behaviour b)
    {
        b.Object = this;
        behaviours.Add(b);
    }

    internal void AttachCopiedChild(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
    }

    /// <summary>Turns a bare copy into a scene object under the given parent and wakes it if active.</summary>
    internal void PlaceInScene(SceneObject? parent, Vector3? position)
    {
        MarkLive(this);
        Parent = null;
        if (parent != null)
        {
            Parent = parent;
            parent.children.Add(this);
        }
        else
        {
            SceneRunner.Scene.AddRoot(this);
        }

        if (position.HasValue)
        {
            // In place before it wakes, so its first steps see where it stands.
            Position = position.Value;
        }

        RefreshActive();
    }

    private static void MarkLive(SceneObject o)
    {
        o.IsTemplate = false;
        for (var i = 0; i < o.children.Count; i++)
        {
            MarkLive(o.children[i]);
        }
    }

    /// <summary>The object's name, for messages.</summary>
    public override string ToString() => Name;
}
