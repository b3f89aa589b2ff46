/*
 * Duplicates a tree in passes that share one map from each source object or behaviour to its copy.
 * CopyTree builds the whole new tree and fills the map; only then does Remap redirect fields,
 * because a field may refer to something copied later in the walk. The copied hooks run next, and
 * placing the tree in the scene comes last.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Hatchery.Engine.Scenes;

/// <summary>
/// Makes copies of object trees. Each behaviour is copied field by field; fields that refer to an
/// object or behaviour inside the copied tree (directly or in a list) are pointed at the copy, and
/// lists of such references are copied rather than shared.
/// </summary>
internal static class TemplateCopier
{
    /// <summary>
    /// Keyed by the behaviour's concrete type. Each array is built on first use and handed out
    /// again afterwards, so callers must not alter it.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = [];

    /// <summary>Copies the tree; the copy is placed at <paramref name="position"/> (world) before it wakes.</summary>
    public static SceneObject Copy(SceneObject original, SceneObject? parent, System.Numerics.Vector3? position = null)
    {
        // Compares by identity, so two distinct behaviours stay apart even if their type overrides
        // Equals.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        foreach (var pair in map)
        {
            if (pair.Value is Behaviour b)
            {
                Remap(b, map);
            }
        }

        // A separate loop, so a hook that follows a reference to another copied behaviour finds
        // that one remapped too.
        foreach (var pair in map)
        {
            if (pair.Value is Behaviour b)
            {
                b.OnCopied();
            }
        }

        copy.PlaceInScene(parent, position);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = SceneObject.CreateBare(source.Name, source.ActiveSelf);
        copy.Tag = source.Tag;
        copy.LocalPosition = source.LocalPosition;
        copy.LocalScale = source.LocalScale;
        copy.LocalRotation = source.LocalRotation;
        map[source] = copy;
        foreach (var b in source.Behaviours)
        {
            var bc = b.CopyFields();
            // A copy taken from a live behaviour must not begin marked as woken, started or listed
            // for frames.
            bc.Woken = false;
            bc.Started = false;
            bc.StartQueued = false;
            bc.ActiveNow = false;
            bc.InFrameList = false;
            bc.Destroyed = false;
            map[b] = bc;
            copy.AttachCopiedBehaviour(bc);
        }

        foreach (var child in source.Children)
        {
            copy.AttachCopiedChild(CopyTree(child, map));
        }

        return copy;
    }

    private static void Remap(Behaviour copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null)
            {
                continue;
            }

            // Tests the value, not the declared type, so a field declared as an interface or
            // object is redirected too. A reference leading outside the tree has no map entry and
            // is kept.
            if (value is SceneObject or Behaviour)
            {
                if (map.TryGetValue(value, out var mapped))
                {
                    field.SetValue(copy, mapped);
                }
            }
            else if (value is IList list && IsReferenceList(field.FieldType))
            {
                var fresh = NewList(field.FieldType);
                foreach (var item in list)
                {
                    // Order and count are kept: [child, null, outsider] becomes [copy of child,
                    // null, outsider].
                    fresh.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                }

                field.SetValue(copy, fresh);
            }
        }
    }

    /// <summary>
    /// Goes by the declared type: List&lt;SceneObject&gt; or a list of any behaviour type passes,
    /// while arrays, List&lt;object&gt; and classes derived from List&lt;T&gt; do not, so those
    /// stay shared with the original.
    /// </summary>
    private static bool IsReferenceList(Type type)
    {
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
        {
            return false;
        }

        var item = type.GetGenericArguments()[0];
        return item == typeof(SceneObject) || typeof(Behaviour).IsAssignableFrom(item);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Only List<T> fields of objects or behaviours come here, and List<T>'s parameterless constructor is kept.")]
    private static IList NewList(Type listType) => (IList)Activator.CreateInstance(listType)!;

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The base types walked are behaviour types, and every behaviour type keeps its fields.")]
    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)] Type type)
    {
        if (fieldCache.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var fields = new List<FieldInfo>();
        // Reflection on a derived type omits its bases' private fields, so each level is read
        // separately, with DeclaredOnly preventing repeats. The walk ends before Behaviour, whose
        // own fields are not remapped.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                fields.Add(f);
            }
        }

        cached = [.. fields];
        fieldCache[type] = cached;
        return cached;
    }
}
