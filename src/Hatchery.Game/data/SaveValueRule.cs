namespace Hatchery.Game.Data;

/// <summary>
/// What a saved value must be for the game to trust it: its kind and, for numbers, the range the
/// game can work with. The empty text is always sound: every reader takes it as the key's default.
/// </summary>
/// <param name="Kind">How the value is written.</param>
/// <param name="Min">The smallest sound number (whole and real numbers; any coin amount is sound).</param>
/// <param name="Max">The largest sound number (whole and real numbers).</param>
/// <param name="Clamps">A number outside the range is brought to its nearest end rather than replaced by the default.</param>
/// <param name="DefaultText">What a damaged value becomes when no copy holds a sound one; null removes the key, so its reader's default applies.</param>
public sealed record SaveValueRule(SaveValueKind Kind, double Min, double Max, bool Clamps, string? DefaultText)
{
    /// <summary>True when <paramref name="value"/> is a value the game can use as it is.</summary>
    public bool IsSound(string value) => value.Length == 0 || Kind switch
    {
        SaveValueKind.Text => true,
        SaveValueKind.Time => StoredText.TryParseTime(value, out _),
        SaveValueKind.Amount => StoredText.TryParseULong(value, out _),
        _ => TryNumber(value, out var number) && number >= Min && number <= Max,
    };

    /// <summary>The value brought into range, for a clamping rule and a number that parsed; else null.</summary>
    public string? Clamped(string value)
    {
        if (!Clamps || !TryNumber(value, out var number))
        {
            return null;
        }

        var inRange = Math.Clamp(number, Min, Max);
        return Kind == SaveValueKind.Int ? StoredText.FromInt((int)inRange) : StoredText.FromDouble(inRange);
    }

    private bool TryNumber(string value, out double number)
    {
        switch (Kind)
        {
            case SaveValueKind.Int when StoredText.TryParseInt(value, out var whole):
                number = whole;
                return true;
            case SaveValueKind.Double when StoredText.TryParseDouble(value, out var real) && double.IsFinite(real):
                number = real;
                return true;
            case SaveValueKind.Float when StoredText.TryParseFloat(value, out var single) && float.IsFinite(single):
                number = single;
                return true;
            default:
                number = double.NaN;
                return false;
        }
    }
}
