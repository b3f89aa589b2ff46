using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hatchery.Game.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

/// <summary>
/// The game's reset must put every class-level field back to the value of a fresh process;
/// a field it forgets leaks one test's (or one simulated run's) state into the next.
/// </summary>
public sealed class ClassStateResetTests
{
    /// <summary>Fields that hold what a whole process shares on purpose: loaded content, registrations, buffers.</summary>
    private static readonly HashSet<string> Caches =
    [
        "Hatchery.Game.Content.GameContent.species",
        "Hatchery.Game.Content.GameContent.ads",
        "Hatchery.Game.Content.GameContent.achievements",
        "Hatchery.Game.Scenes.GameScenes.registered",
        "Hatchery.Game.Data.SaveFileWriter.bytes",
        "Hatchery.Game.Data.SaveFileText.readBuffer",
    ];

    [Fact]
    public void The_reset_puts_every_class_level_field_of_the_game_back()
    {
        GameStatics.ResetAll();
        var fields = MutableStaticFields().ToList();
        var fresh = fields.ToDictionary(f => f, f => Copy(f.Get()));

        var changed = new Dictionary<Slot, object?>();
        foreach (var field in fields)
        {
            var value = Changed(field, field.Get());
            field.Set(value);
            changed[field] = value;
        }

        GameStatics.ResetAll();

        var forgotten = fields
            .Where(f => !IsBack(f.Get(), fresh[f], changed[f]))
            .Select(f => f.Name)
            .ToList();
        Assert.True(forgotten.Count == 0, "The reset leaves these fields changed: " + string.Join(", ", forgotten));
        Assert.Contains(fields, f => f.Name == "Hatchery.Game.Core.GameManager.firstRun");
        Assert.Contains(fields, f => f.Name == "Hatchery.Game.Shop.TimedBoosts.DoubleIncome.running");
    }

    /// <summary>A class-level field, or a changeable field of an object a class-level read-only field holds.</summary>
    private sealed record Slot(string Name, FieldInfo Field, object? Holder)
    {
        public Type Type => Field.FieldType;

        public object? Get() => Field.GetValue(Holder);

        public void Set(object? value) => Field.SetValue(Holder, value);
    }

    /// <summary>
    /// The game's own class-level fields, and the public changeable fields of the game's objects
    /// that its read-only class-level fields hold (a timed boost's flag and start time). Types the game did
    /// not declare are left alone: a mutation tool builds its control types into the game's code,
    /// and their fields are its own.
    /// </summary>
    private static IEnumerable<Slot> MutableStaticFields()
    {
        var statics = typeof(GameManager).Assembly.GetTypes()
            .Where(t => AllocationFactAttribute.DeclaredByGame(t))
            .Where(t => !t.IsGenericTypeDefinition && t.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !Caches.Contains(Name(f)))
            .ToList();
        foreach (var field in statics.Where(f => !f.IsInitOnly))
        {
            yield return new Slot(Name(field), field, null);
        }

        foreach (var field in statics.Where(f => f.IsInitOnly && f.FieldType.IsClass && AllocationFactAttribute.DeclaredByGame(f.FieldType)))
        {
            var holder = field.GetValue(null);
            var inner = field.FieldType.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => !f.IsInitOnly);
            foreach (var member in inner)
            {
                yield return new Slot(Name(field) + "." + member.Name, member, holder);
            }
        }
    }

    private static string Name(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    /// <summary>A snapshot of a value: lists are copied, since the reset may empty them in place.</summary>
    private static object? Copy(object? value) => value is IList list ? list.Cast<object?>().ToList() : value;

    /// <summary>A value a running game could have left in the field, different from the fresh one.</summary>
    private static object? Changed(Slot field, object? value)
    {
        var type = field.Type;
        return value switch
        {
            bool b => !b,
            int i => i + 7,
            long l => l + 7,
            uint u => u + 7,
            ulong u => u + 7,
            float f => f + 7f,
            double d => d + 7d,
            DateTime t => t.AddDays(7),
            TimeSpan t => t + TimeSpan.FromSeconds(7),
            string s => s + "changed",
            Enum e => Enum.GetValues(type).Cast<object>().First(v => !v.Equals(e)),
            IList list when !list.IsFixedSize => WithOneMore(list, type),
            null when type.IsSubclassOf(typeof(Delegate)) => DoNothing(type),
            null when type.IsClass => RuntimeHelpers.GetUninitializedObject(type),
            null when type.IsInterface => DispatchProxy.Create(type, typeof(InertProxy)),
            not null when type.IsClass || type.IsInterface => null,
            _ => throw new InvalidOperationException($"No changed value for {field.Name} of type {type}; add a case."),
        };
    }

    /// <summary>A subscriber of an event's type that does nothing.</summary>
    private static Delegate DoNothing(Type type)
    {
        var parameters = type.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType));
        return Expression.Lambda(type, Expression.Empty(), parameters).Compile();
    }

    private static IList WithOneMore(IList list, Type type)
    {
        list.Add(type.IsGenericType ? Default(type.GetGenericArguments()[0]) : null);
        return list;
    }

    private static object? Default(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;

    private static bool IsBack(object? now, object? fresh, object? changed)
    {
        if (fresh is List<object?> freshList)
        {
            return now is IList nowList && nowList.Cast<object?>().SequenceEqual(freshList);
        }

        if (fresh == null || now == null)
        {
            return fresh == null && now == null;
        }

        return fresh.GetType().IsValueType || fresh is string ? fresh.Equals(now) : !ReferenceEquals(now, changed) || ReferenceEquals(now, fresh);
    }

    /// <summary>Stands in for a service's handle in an interface-typed field; it is never called.</summary>
    public class InertProxy : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
    }
}
