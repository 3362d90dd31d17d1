using System.Text.Json;

namespace MergeLegion.Game.Services;

/// <summary>
/// The desktop's analytics service: every event goes as one JSON line to analytics.jsonl in the data
/// directory, with its parameters in order and typed ("string", "long" or "double").
/// </summary>
public static class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Checks off the main thread whether the service can be used (settings.json says so).</summary>
    public static Task<DependencyStatus> CheckDependenciesAsync() =>
        Task.Run(static () => GameSettings.Current.AnalyticsAvailable ? DependencyStatus.Available : DependencyStatus.UnavailableOther);

    public static void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        JsonLinesFile.Append(FileName, name, json => WriteParameters(json, parameters));

    private static void WriteParameters(Utf8JsonWriter json, AnalyticsParameter[] parameters)
    {
        json.WriteStartArray("params");
        foreach (var parameter in parameters)
        {
            json.WriteStartObject();
            json.WriteString("name", parameter.Name);
            switch (parameter.Value)
            {
                case long number:
                    json.WriteString("type", "long");
                    json.WriteNumber("value", number);
                    break;
                case double number:
                    json.WriteString("type", "double");
                    json.WriteNumber("value", number);
                    break;
                default:
                    json.WriteString("type", "string");
                    json.WriteString("value", parameter.Value as string ?? "");
                    break;
            }

            json.WriteEndObject();
        }

        json.WriteEndArray();
    }
}
