using System.Text;
using System.Text.Json;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Services;

/// <summary>
/// The local analytics service: every custom event is appended as one JSON line to
/// analytics.jsonl in the data folder. Nothing comes back, and a failed write never disturbs play.
/// </summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Sends a custom event with named parameters, in the order given.</summary>
    public static void CustomEvent(string name, params (string Name, object Value)[] parameters)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            json.WriteString("time", Time.Now.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                json.WritePropertyName(key);
                JsonSerializer.Serialize(json, value, value.GetType());
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            File.AppendAllText(Path.Combine(Application.PersistentDataPath, FileName), Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
        }
        catch (IOException e)
        {
            Log.Info("analytics event not written: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Info("analytics event not written: " + e.Message);
        }
    }
}
