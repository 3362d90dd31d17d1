using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// The desktop's attribution service: events with a map of texts go as JSON lines to attribution.jsonl
/// in the data directory. Its developer key is only checked for being set, never kept or written anywhere.
/// </summary>
public static class AttributionService
{
    public const string FileName = "attribution.jsonl";

    public static void InitSDK(string developerKey, string appId)
    {
        Log.Info($"Attribution: initialised (application identifier: \"{appId}\", developer key set: {developerKey.Length > 0}).");
    }

    public static void StartSDK() => Log.Info("Attribution: started; events go to " + FileName + ".");

    public static void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        JsonLinesFile.Append(FileName, name, json =>
        {
            json.WriteStartObject("values");
            foreach (var (key, value) in values) json.WriteString(key, value);
            json.WriteEndObject();
        });
}
