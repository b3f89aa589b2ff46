namespace Hatchery.Window.Tests;

/// <summary>The text of a data.json holding some pairs, as an earlier run of the game would have left it.</summary>
internal static class SaveText
{
    public static string With(params (string Key, string Value)[] pairs) =>
        "{\n\t\"pairs\":[" + string.Join(",", pairs.Select(p => $"\n\t\t{{\n\t\t\t\"k\":\"{p.Key}\",\n\t\t\t\"v\":\"{p.Value}\"\n\t\t}}")) + "\n\t]\n}";
}
