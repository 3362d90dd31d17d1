using System.Globalization;
using System.Text.Json;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// The desktop's remote configuration service. A fetch reads remote-config.json (its path comes from
/// settings.json) off the main thread: a JSON object whose texts, numbers and true/false values become
/// the fetched values as text. No file, or a file that is not such an object, is a failed fetch.
/// Activation makes the fetched values the ones the getters see, over the registered defaults.
/// </summary>
public sealed class RemoteConfigService
{
    /// <summary>A remote configuration is a handful of values; a larger file is not one.</summary>
    public const int MaxBytes = 64 * 1024;

    private Dictionary<string, string> defaults = new();
    private Dictionary<string, string> active = new();
    private Dictionary<string, string>? fetched;
    private DateTime lastSuccess = DateTime.MinValue;

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    /// <summary>Why the last fetch failed; empty after a success.</summary>
    public string LastFetchFailureReason { get; private set; } = "";

    /// <summary>Every key with a value: the defaults and the activated ones.</summary>
    public IReadOnlyCollection<string> Keys => defaults.Keys.Union(active.Keys).ToList();

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        defaults = values.ToDictionary(static p => p.Key, static p => AsText(p.Value));
        return Task.CompletedTask;
    }

    /// <summary>Fetches unless the last successful fetch is younger than the cache expiration.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var now = Clock.Now;
        if (fetched != null && now - lastSuccess < cacheExpiration) return Task.CompletedTask;
        LastFetchStatus = LastFetchStatus.Pending;
        var path = GamePaths.Resolve(GameSettings.Current.RemoteConfigPath);
        return Task.Run(() =>
        {
            var (values, failure) = Read(path);
            fetched = values ?? fetched;
            if (values != null) lastSuccess = now;
            LastFetchFailureReason = failure;
            LastFetchStatus = values != null ? LastFetchStatus.Success : LastFetchStatus.Failure;
        });
    }

    /// <summary>Makes the fetched values active; false when nothing was fetched.</summary>
    public Task<bool> ActivateAsync()
    {
        if (fetched == null) return Task.FromResult(false);
        active = new Dictionary<string, string>(fetched);
        return Task.FromResult(true);
    }

    /// <summary>The key's value as text: the activated one, else the default, else empty.</summary>
    public string GetValue(string key) =>
        active.TryGetValue(key, out var value) || defaults.TryGetValue(key, out value) ? value : "";

    private static (Dictionary<string, string>? Values, string Failure) Read(string? path)
    {
        var file = path == null ? "remote configuration" : Path.GetFileName(path);
        try
        {
            var problem = "no file";
            if (path == null || SmallFile.Read(path, MaxBytes, out problem) is not { } text)
            {
                Log.Warning($"{file}: {problem}, so the fetch fails and the built-in values stay.");
                return (null, problem);
            }

            using var document = JsonDocument.Parse(text, SettingsFile.HandEdited);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return (Values(document.RootElement, file), "");
            Log.Warning($"{file} does not hold a JSON object; the fetch fails.");
            return (null, "not an object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} could not be read ({e.GetType().Name}); the fetch fails.");
            return (null, e.GetType().Name);
        }
    }

    private static Dictionary<string, string> Values(JsonElement root, string file)
    {
        var values = new Dictionary<string, string>();
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Value.ValueKind)
            {
                case JsonValueKind.String: values[property.Name] = property.Value.GetString()!; break;
                case JsonValueKind.Number: values[property.Name] = property.Value.GetRawText(); break;
                case JsonValueKind.True: values[property.Name] = "true"; break;
                case JsonValueKind.False: values[property.Name] = "false"; break;
                default: Log.Warning($"{file}: \"{property.Name}\" is not a text, number or true/false; it is left out."); break;
            }
        }

        return values;
    }

    private static string AsText(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
