using System.Runtime.CompilerServices;

namespace Hatchery.Game.Data;

/// <summary>
/// A save key with the type its value is read as, its default and its rule, declared in one line:
/// <c>new("sound_volume", 100, min: 0, max: 100)</c>. A whole number (<see cref="int"/>) may
/// have a range, which start-up brings a saved value into (or, with <c>clamps: false</c>,
/// replaces a value outside it by the default), and which every read holds to; a switch
/// (<see cref="bool"/>) is saved as 1 or 0; a coin amount is a <see cref="ulong"/>; real numbers
/// are <see cref="double"/> or <see cref="float"/>; any other value is a text, whose
/// <paramref name="kind"/> says what start-up checks it to be (a time stamp, say).
/// </summary>
/// <typeparam name="T">int, bool, ulong, double, float or string.</typeparam>
/// <param name="name">The key in the save file.</param>
/// <param name="defaultValue">What an absent, empty or unreadable value reads as, and what start-up puts in place of a damaged one.</param>
/// <param name="min">The smallest sound number; the type's smallest when not given.</param>
/// <param name="max">The largest sound number; the type's largest when not given.</param>
/// <param name="clamps">A number outside the range is brought to its nearest end rather than replaced by the default.</param>
/// <param name="kind">What a text value holds; only for string keys.</param>
/// <param name="dropsDamaged">Start-up removes a damaged value instead of writing the default, for a key whose reader has a fallback of its own.</param>
public class SaveKey<T>(string name, T defaultValue, double? min = null, double? max = null, bool clamps = true, SaveValueKind kind = SaveValueKind.Text, bool dropsDamaged = false)
    : SaveKey(name, RuleOf(defaultValue, min, max, clamps, kind, dropsDamaged))
    where T : notnull
{
    /// <summary>What the key reads as while it is absent.</summary>
    public T Default { get; } = defaultValue;

    public override string DefaultText => TextOf(Default);

    /// <summary>The value of a stored <paramref name="text"/>: the default when it is empty or not of the key's type, a number held to the key's range.</summary>
    internal T Read(string text)
    {
        if (typeof(T) == typeof(string))
        {
            return As(text);
        }

        if (typeof(T) == typeof(bool))
        {
            return StoredText.TryParseInt(text, out var flag) ? As(flag == 1) : Default;
        }

        if (typeof(T) == typeof(int))
        {
            return StoredText.TryParseInt(text, out var whole) ? As(Rule.Clamps ? (int)Math.Clamp(whole, Rule.Min, Rule.Max) : whole) : Default;
        }

        if (typeof(T) == typeof(ulong))
        {
            return StoredText.TryParseULong(text, out var amount) ? As(amount) : Default;
        }

        if (typeof(T) == typeof(double))
        {
            return StoredText.TryParseDouble(text, out var real) ? As(real) : Default;
        }

        return StoredText.TryParseFloat(text, out var single) ? As(single) : Default;
    }

    /// <summary>The stored text of <paramref name="value"/>.</summary>
    internal static string TextOf(T value)
    {
        if (typeof(T) == typeof(string))
        {
            return Unsafe.As<T, string>(ref value);
        }

        if (typeof(T) == typeof(bool))
        {
            return Unsafe.As<T, bool>(ref value) ? "1" : "0";
        }

        if (typeof(T) == typeof(int))
        {
            return StoredText.FromInt(Unsafe.As<T, int>(ref value));
        }

        if (typeof(T) == typeof(ulong))
        {
            return StoredText.FromULong(Unsafe.As<T, ulong>(ref value));
        }

        if (typeof(T) == typeof(double))
        {
            return StoredText.FromDouble(Unsafe.As<T, double>(ref value));
        }

        return StoredText.FromFloat(Unsafe.As<T, float>(ref value));
    }

    /// <summary>Reinterprets a value already known to be of type <typeparamref name="T"/> without boxing it.</summary>
    private static T As<TValue>(TValue value) => Unsafe.As<TValue, T>(ref value);

    private static SaveValueRule RuleOf(T defaultValue, double? min, double? max, bool clamps, SaveValueKind kind, bool dropsDamaged)
    {
        var mended = dropsDamaged ? null : TextOf(defaultValue);
        return defaultValue switch
        {
            string => new(kind, min ?? float.MinValue, max ?? float.MaxValue, false, mended),
            bool => new(SaveValueKind.Int, 0, 1, true, mended),
            int => new(SaveValueKind.Int, min ?? int.MinValue, max ?? int.MaxValue, clamps, mended),
            ulong => new(SaveValueKind.Amount, 0, 0, false, mended),
            double => new(SaveValueKind.Double, min ?? -double.MaxValue, max ?? double.MaxValue, clamps, mended),
            float => new(SaveValueKind.Float, min ?? float.MinValue, max ?? float.MaxValue, clamps, mended),
            _ => throw new NotSupportedException("a save key holds int, bool, ulong, double, float or string, not " + typeof(T).Name),
        };
    }
}
