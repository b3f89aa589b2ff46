using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Input;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Scenes;

/// <summary>
/// Runs the scene: the engine's frame loop, the registry of scenes and their loading, and the
/// lookups of objects in the loaded scene. A host (the Raylib window or the headless host)
/// calls <see cref="RunFrame"/>, draws, then calls <see cref="EndFrame"/>. One frame runs, in this
/// order: pending start steps, pointer events, frame steps, timed sequences, delayed calls, first
/// contacts; after drawing: end-of-frame sequences and a pending scene load.
/// </summary>
public static class SceneRunner
{
    private static readonly List<Behaviour> frameList = [];
    private static readonly List<Behaviour> startQueue = [];
    private static readonly Dictionary<string, Action> sceneBuilders = new(StringComparer.Ordinal);
    private static readonly List<SceneObject> survivors = [];
    private static int nextObjectId;
    private static bool frameListDirty;
    private static string? pendingScene;

    /// <summary>The scene being played.</summary>
    public static Scene Scene { get; private set; } = new("Empty");

    /// <summary>Every running timed sequence, stepped each frame.</summary>
    public static SequenceScheduler Sequences { get; } = new();

    /// <summary>Every pending delayed call, run when its time comes.</summary>
    internal static DelayedCallQueue DelayedCalls { get; } = new();

    /// <summary>Turns the pointer snapshot into press, drag, release and tap events on objects.</summary>
    public static PointerRouter Pointer { get; } = new();

    /// <summary>The active colliders, checked for first contacts each frame and by the pointer for hits.</summary>
    internal static ContactSystem Contacts { get; } = new();

    /// <summary>The keyboard's focus and the pointer it drives while the player uses the keys.</summary>
    public static KeyboardNavigator Navigator { get; } = new();

    /// <summary>Errors thrown by behaviours since the last reset; the headless host fails on them.</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>The last error a behaviour threw since the last reset, for the headless host's message.</summary>
    internal static Exception? LastError { get; private set; }

    /// <summary>Called by <see cref="Reset"/> after the engine's own state is cleared (the game resets its statics).</summary>
    public static event Action? Resetting;

    internal static int NextObjectId() => ++nextObjectId;

    /// <summary>Registers the code that builds a scene, so it can be loaded by name.</summary>
    public static void RegisterScene(string name, Action build) => sceneBuilders[name] = build;

    /// <summary>True if a scene of that name was registered.</summary>
    public static bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    /// <summary>Asks for a scene load; it happens at the end of the current frame.</summary>
    public static void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        }

        pendingScene = name;
    }

    /// <summary>Loads a scene at once (hosts use it for the first scene).</summary>
    public static void LoadSceneNow(string name)
    {
        pendingScene = null;
        if (!sceneBuilders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        }

        survivors.Clear();
        var old = Scene;
        for (var i = 0; i < old.Roots.Count; i++)
        {
            if (old.Roots[i].SurvivesSceneLoad)
            {
                survivors.Add(old.Roots[i]);
            }
        }

        Scene = new Scene(name);
        for (var i = 0; i < survivors.Count; i++)
        {
            Scene.AddRoot(survivors[i]);
        }

        for (var i = old.Roots.Count - 1; i >= 0; i--)
        {
            var root = old.Roots[i];
            if (!root.SurvivesSceneLoad)
            {
                DestroyDetached(root);
            }
        }

        survivors.Clear();
        build();
        RunStarts();
    }

    private static void DestroyDetached(SceneObject root)
    {
        var scene = Scene;
        Scene = new Scene("Unloading");
        Scene.AddRoot(root);
        root.Destroy();
        Scene = scene;
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public static void KeepAcrossScenes(SceneObject o)
    {
        if (o.Parent != null)
        {
            o.SetParent(null);
        }

        o.SurvivesSceneLoad = true;
    }

    /// <summary>Runs the first part of a frame; see the class summary for the order.</summary>
    public static void RunFrame(in PointerState pointer, in KeyState keys)
    {
        Time.BeginFrame();
        Keyboard.Update(keys);
        RunStarts();
        Pointer.Route(Navigator.Filter(pointer));
        RunStarts();

        var count = frameList.Count;
        for (var i = 0; i < count; i++)
        {
            var b = frameList[i];
            if (b.ActiveNow && b.Started && !b.Destroyed)
            {
                try
                {
                    b.FrameStep();
                }
                catch (Exception e)
                {
                    ReportError(b, e);
                }
            }
        }

        Sequences.RunFrameWaits();
        DelayedCalls.Run();
        Contacts.Step();
    }

    /// <summary>Finishes a frame after drawing: end-of-frame waits, then any pending scene load.</summary>
    public static void EndFrame()
    {
        Sequences.RunEndOfFrameWaits();
        if (pendingScene != null)
        {
            LoadSceneNow(pendingScene);
        }

        CompactFrameList();
    }

    /// <summary>Tells every active behaviour that the application was paused or resumed.</summary>
    public static void SendApplicationPause(bool paused) => Broadcast(paused ? 1 : 0, static (b, v) => b.OnApplicationPause(v == 1));

    /// <summary>Tells every active behaviour that the window gained or lost focus.</summary>
    public static void SendApplicationFocus(bool focused) => Broadcast(focused ? 1 : 0, static (b, v) => b.OnApplicationFocus(v == 1));

    /// <summary>Tells every active behaviour that the application quits.</summary>
    public static void SendApplicationQuit() => Broadcast(0, static (b, _) => b.OnApplicationQuit());

    private static void Broadcast(int value, Action<Behaviour, int> call)
    {
        var count = frameList.Count;
        for (var i = 0; i < count; i++)
        {
            var b = frameList[i];
            if (b.ActiveNow && !b.Destroyed)
            {
                try
                {
                    call(b, value);
                }
                catch (Exception e)
                {
                    ReportError(b, e);
                }
            }
        }
    }

    /// <summary>Every behaviour of the kind in the scene, active only or all, in hierarchy order.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        var roots = Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].GetBehavioursInChildren(results, includeInactive);
        }
    }

    /// <summary>A new list of every behaviour of the kind (not for frame paths).</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>The first behaviour of the kind in the scene, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        var roots = Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetBehaviourInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        var roots = Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindTag(roots[i], tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindTag(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy)
        {
            return null;
        }

        if (o.Tag == tag)
        {
            return o;
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            var found = FindTag(o.GetChild(i), tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Puts the engine back to the state of a fresh process: an empty scene, no sequences, no
    /// calls, no input, and raises <see cref="Resetting"/> so the game resets its own statics.
    /// </summary>
    public static void Reset()
    {
        var old = Scene;
        Scene = new Scene("Empty");
        for (var i = old.Roots.Count - 1; i >= 0; i--)
        {
            old.Roots[i].SurvivesSceneLoad = false;
            DestroyDetached(old.Roots[i]);
        }

        Sequences.Clear();
        DelayedCalls.Clear();
        Pointer.Reset();
        Navigator.Reset();
        Contacts.Reset();
        Keyboard.Reset();
        UI.Canvas.TextScale = 1f;
        Rendering.WindowBackdrop.Reset();
        frameList.Clear();
        startQueue.Clear();
        pendingScene = null;
        ErrorCount = 0;
        LastError = null;

        // Every object of the old run is gone, so numbering starts over as in a fresh process:
        // what keys on the numbers (draw and hit ties, effects' seeds, idle rhythms) comes out
        // the same whatever ran before.
        nextObjectId = 0;
        Resetting?.Invoke();
    }

    internal static void Activate(Behaviour b)
    {
        if (b.Destroyed || !b.Object.ActiveInHierarchy)
        {
            return;
        }

        if (!b.Woken)
        {
            b.Woken = true;
            Invoke(b, static x => x.Wake());
            if (!b.Object.ActiveInHierarchy || b.Destroyed)
            {
                return;
            }
        }

        if (!b.Enabled || b.ActiveNow)
        {
            return;
        }

        b.ActiveNow = true;
        if (!b.InFrameList)
        {
            b.InFrameList = true;
            frameList.Add(b);
        }

        Invoke(b, static x => x.OnActivated());
        if (!b.Started && !b.StartQueued && b.ActiveNow)
        {
            b.StartQueued = true;
            startQueue.Add(b);
        }
    }

    internal static void Deactivate(Behaviour b)
    {
        if (!b.ActiveNow)
        {
            return;
        }

        b.ActiveNow = false;
        frameListDirty = true;
        Sequences.StopAll(b);
        Invoke(b, static x => x.OnDeactivated());
    }

    internal static void BehaviourEnabledChanged(Behaviour b)
    {
        if (b.Enabled)
        {
            Activate(b);
        }
        else
        {
            Deactivate(b);
        }
    }

    private static void RunStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            b.StartQueued = false;
            if (b.Started || b.Destroyed || !b.ActiveNow)
            {
                continue;
            }

            b.Started = true;
            Invoke(b, static x => x.Start());
        }

        startQueue.Clear();
    }

    private static void CompactFrameList()
    {
        if (!frameListDirty)
        {
            return;
        }

        frameListDirty = false;
        var write = 0;
        for (var read = 0; read < frameList.Count; read++)
        {
            var b = frameList[read];
            if (b.ActiveNow && !b.Destroyed)
            {
                frameList[write++] = b;
            }
            else
            {
                b.InFrameList = false;
            }
        }

        frameList.RemoveRange(write, frameList.Count - write);
    }

    internal static void Invoke(Behaviour b, Action<Behaviour> step)
    {
        try
        {
            step(b);
        }
        catch (Exception e)
        {
            ReportError(b, e);
        }
    }

    internal static void ReportError(Behaviour? owner, Exception e)
    {
        ErrorCount++;
        LastError = e;
        Log.Warning($"{owner?.GetType().Name ?? "engine"} on '{owner?.Object.Name}': {e}");
    }
}
