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
                WriteValue(json, value);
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

    // The values an event carries are plain texts, numbers and flags, written as JSON writes them.
    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case string text:
                json.WriteStringValue(text);
                break;
            case int number:
                json.WriteNumberValue(number);
                break;
            case long number:
                json.WriteNumberValue(number);
                break;
            case float number:
                json.WriteNumberValue(number);
                break;
            case double number:
                json.WriteNumberValue(number);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            default:
                throw new ArgumentException($"an analytics event cannot carry a {value.GetType().Name}", nameof(value));
        }
    }
}
