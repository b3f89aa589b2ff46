using System.Globalization;

namespace Hatchery.Game.Core;

/// <summary>
/// Decimal texts of small whole numbers, made once, so labels that count down or up every frame
/// do not build a new string each time.
/// </summary>
public static class NumberText
{
    private const int Cached = 1000;
    private static readonly string[] texts = Build();

    /// <summary>The invariant decimal text of a number.</summary>
    public static string Of(int value) =>
        value >= 0 && value < Cached ? texts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Build()
    {
        var t = new string[Cached];
        for (var i = 0; i < Cached; i++)
        {
            t[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return t;
    }
}
