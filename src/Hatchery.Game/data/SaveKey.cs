namespace Hatchery.Game.Data;

/// <summary>
/// One key of the save file: its name exactly as the file spells it and what a sound value of it
/// is. Every key is declared once, in <see cref="SaveKeys"/>, with its default beside its rule;
/// the store reads and writes it through its typed form <see cref="SaveKey{T}"/>. Declare keys
/// there and nowhere else: start-up's table of rules is filled from the keys made by the time
/// <see cref="SaveKeys"/> is first used.
/// </summary>
public abstract class SaveKey
{
    /// <summary>Every key made so far, in the order of declaration.</summary>
    private static readonly List<SaveKey> declared = [];

    private protected SaveKey(string name, SaveValueRule rule)
    {
        Name = name;
        Rule = rule;
        declared.Add(this);
    }

    /// <summary>The key in the save file.</summary>
    public string Name { get; }

    /// <summary>What start-up accepts as the key's value, and what it makes of one it cannot use.</summary>
    public SaveValueRule Rule { get; }

    /// <summary>The value an absent key reads as, in its stored text form.</summary>
    public abstract string DefaultText { get; }

    internal static IReadOnlyList<SaveKey> Declared => declared;

    public override string ToString() => Name;
}
