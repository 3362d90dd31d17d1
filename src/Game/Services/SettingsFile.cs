/*
 * Loads the game's settings from a small JSON file, falling back to built-in values wherever the
 * file can't supply them. LoadOrCreate is the entry: it finds the path, creates the file if there
 * is none, and otherwise parses it and passes the root object to Read. Read and ReadFormat fall
 * back field by field through SettingsSection, so one bad value doesn't discard the rest. Create
 * and Write go the other way, and their field names must match those Read asks for.
 */
using System.Text.Json;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>Reads settings.json from the data directory, and writes it with the built-in values on a first run.</summary>
internal static class SettingsFile
{
    /// <summary>A hand-edited settings file is a few kilobytes; anything larger is not one.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The file is edited by hand, so comments and trailing commas are forgiven.</summary>
    public static readonly JsonDocumentOptions HandEdited = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// A missing data directory, an unreadable file and malformed JSON each end in a warning and
    /// the built-in values, not an exception.
    /// </summary>
    public static GameSettings LoadOrCreate()
    {
        var path = GamePaths.File(GameSettings.FileName);
        if (path == null)
        {
            Log.Warning($"No data directory is set; the built-in values of {GameSettings.FileName} apply.");
            return GameSettings.BuiltIn;
        }

        // The new file isn't read back, because it is written from the same built-in values
        // returned here.
        if (!File.Exists(path))
        {
            Create(path);
            return GameSettings.BuiltIn;
        }

        try
        {
            // A null text covers an empty or oversized file, and one that vanished after the check
            // above; problem then completes the warning.
            if (SmallFile.Read(path, MaxBytes, out var problem) is not { } text)
            {
                Log.Warning($"{GameSettings.FileName} is {problem}; the built-in values apply.");
                return GameSettings.BuiltIn;
            }

            // The sections read from this document's memory, so it must stay undisposed until Read
            // has copied the values into a GameSettings.
            using var document = JsonDocument.Parse(text, HandEdited);
            // Valid JSON may have an array or a number at its root; looking up a property there
            // would throw InvalidOperationException, which the catch below doesn't handle.
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                return Read(new SettingsSection(document.RootElement, ""));
            }

            Log.Warning($"{GameSettings.FileName} does not hold a JSON object; the built-in values apply.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{GameSettings.FileName} could not be read ({e.GetType().Name}); the built-in values apply.");
        }

        return GameSettings.BuiltIn;
    }

    private static GameSettings Read(SettingsSection root)
    {
        var d = GameSettings.BuiltIn;
        // Null when "ads" is missing or not an object: that gives one warning, and all four
        // formats fall back without more.
        var ads = root.Section("ads");
        // An empty attributionAppId is accepted, as it is the only text read without a check.
        return new GameSettings
        {
            StoreAddress = root.Text("storeAddress", d.StoreAddress, static t => t.Length > 0),
            BannerAdUnitId = root.Text("bannerAdUnitId", d.BannerAdUnitId, IsAdUnitId),
            MediationName = root.Text("mediationName", d.MediationName, static t => t.Length > 0),
            AttributionDevKey = root.Text("attributionDevKey", d.AttributionDevKey, static t => t.Length > 0),
            AttributionAppId = root.Text("attributionAppId", d.AttributionAppId),
            RemoteConfigPath = root.Text("remoteConfigPath", d.RemoteConfigPath, static t => t.Length > 0),
            AnalyticsAvailable = root.Flag("analyticsAvailable", d.AnalyticsAvailable),
            NetworkReachable = root.Flag("networkReachable", d.NetworkReachable),
            Rewarded = ReadFormat(ads, "rewarded", d.Rewarded),
            Interstitial = ReadFormat(ads, "interstitial", d.Interstitial),
            Banner = ReadFormat(ads, "banner", d.Banner),
            AppOpen = ReadFormat(ads, "appOpen", d.AppOpen),
        };
    }

    private static AdFormatSettings ReadFormat(SettingsSection? ads, string name, AdFormatSettings fallback)
    {
        var section = ads?.Section(name);
        if (section == null) return fallback;
        // Bounds are inclusive and values outside them are replaced, not clamped: a fillRate of
        // 1.5 gives the fallback's rate, not 1.
        return new AdFormatSettings(
            section.Number("loadDelaySeconds", fallback.LoadDelaySeconds, 0, 3600),
            section.Number("fillRate", fallback.FillRate, 0, 1),
            section.Number("showSeconds", fallback.ShowSeconds, 0, 600));
    }

    /// <summary>
    /// Exactly 16 hexadecimal digits, in either case.
    /// </summary>
    private static bool IsAdUnitId(string text) => text.Length == 16 && text.All(Uri.IsHexDigit);

    private static void Create(string path)
    {
        try
        {
            // Does nothing if the directory exists; without it, writing on a first run could fail.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SmallFile.Write(path, Write(GameSettings.BuiltIn));
            Log.Info($"{GameSettings.FileName} created with the built-in values.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failure here isn't fatal: while the file is still absent, the next load tries to
            // create it again.
            Log.Warning($"{GameSettings.FileName} could not be created ({e.GetType().Name}); the built-in values apply.");
        }
    }

    private static byte[] Write(GameSettings s)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so this inner block must dispose and thereby flush it
        // before ToArray, or the end of the JSON would be lost.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("storeAddress", s.StoreAddress);
            json.WriteString("bannerAdUnitId", s.BannerAdUnitId);
            json.WriteString("mediationName", s.MediationName);
            json.WriteString("attributionDevKey", s.AttributionDevKey);
            json.WriteString("attributionAppId", s.AttributionAppId);
            json.WriteString("remoteConfigPath", s.RemoteConfigPath);
            json.WriteBoolean("analyticsAvailable", s.AnalyticsAvailable);
            json.WriteBoolean("networkReachable", s.NetworkReachable);
            json.WriteStartObject("ads");
            WriteFormat(json, "rewarded", s.Rewarded);
            WriteFormat(json, "interstitial", s.Interstitial);
            WriteFormat(json, "banner", s.Banner);
            WriteFormat(json, "appOpen", s.AppOpen);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        return stream.ToArray();
    }

    /// <summary>
    /// Writes a named property, so the caller must have an object open, here "ads".
    /// </summary>
    private static void WriteFormat(Utf8JsonWriter json, string name, AdFormatSettings format)
    {
        json.WriteStartObject(name);
        json.WriteNumber("loadDelaySeconds", format.LoadDelaySeconds);
        json.WriteNumber("fillRate", format.FillRate);
        json.WriteNumber("showSeconds", format.ShowSeconds);
        json.WriteEndObject();
    }
}
