using System.Text.Json;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Tests.Services;

/// <summary>
/// The event files of a test's data directory as short texts: an analytics event reads
/// "name{EventName=GameWin5, Level=5, timeStamp:long}" (text values shown, numbers by type),
/// an attribution event "name{EventName=GameWin5, Level=5}".
/// </summary>
public static class EventLines
{
    public static List<string> Analytics(ServiceTestData data) =>
        data.Events(AnalyticsService.FileName).Select(static e => Name(e) + "{" + string.Join(", ", e.GetProperty("params").EnumerateArray().Select(Parameter)) + "}").ToList();

    public static List<string> Attribution(ServiceTestData data) =>
        data.Events(AttributionService.FileName).Select(static e => Name(e) + "{" + string.Join(", ", e.GetProperty("values").EnumerateObject().Select(static p => p.Name + "=" + p.Value.GetString())) + "}").ToList();

    /// <summary>The typed parameters of the analytics events of that name.</summary>
    public static List<JsonElement[]> ParametersOf(ServiceTestData data, string name) =>
        data.Events(AnalyticsService.FileName).Where(e => Name(e) == name).Select(static e => e.GetProperty("params").EnumerateArray().ToArray()).ToList();

    private static string Name(JsonElement e) => e.GetProperty("name").GetString()!;

    private static string Parameter(JsonElement p)
    {
        var type = p.GetProperty("type").GetString();
        var name = p.GetProperty("name").GetString();
        return type == "string" ? name + "=" + p.GetProperty("value").GetString() : name + ":" + type;
    }
}
