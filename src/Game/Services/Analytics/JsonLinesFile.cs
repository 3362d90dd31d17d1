using System.Globalization;
using System.Text.Json;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// Appends one JSON object per line to a file of the data directory: the local time, the event's name,
/// then whatever the caller writes. Nothing is written while no data directory is set.
/// </summary>
internal static class JsonLinesFile
{
    public static void Append(string fileName, string eventName, Action<Utf8JsonWriter> writeBody)
    {
        var path = GamePaths.File(fileName);
        if (path == null) return;
        try
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteString("time", Clock.Now.ToString("o", CultureInfo.InvariantCulture));
                json.WriteString("name", eventName);
                writeBody(json);
                json.WriteEndObject();
            }

            buffer.WriteByte((byte)'\n');
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            buffer.WriteTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{fileName}: the event {eventName} could not be written ({e.GetType().Name}).");
        }
    }
}
