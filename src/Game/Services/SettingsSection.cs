using System.Globalization;
using System.Text.Json;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// Typed reads of one object of settings.json. A missing field or one of the wrong kind gives the
/// built-in value and a warning naming the field; the value found is never written to the log.
/// </summary>
internal sealed class SettingsSection
{
    private readonly JsonElement element;
    private readonly string path;

    public SettingsSection(JsonElement element, string path)
    {
        this.element = element;
        this.path = path;
    }

    public string Text(string name, string fallback, Func<string, bool>? valid = null)
    {
        if (TryGet(name, JsonValueKind.String, out var value))
        {
            var text = value.GetString()!;
            if (valid == null || valid(text)) return text;
        }

        Warn(name, "is missing or not a valid text");
        return fallback;
    }

    public bool Flag(string name, bool fallback)
    {
        if (TryGet(name, JsonValueKind.True, out _)) return true;
        if (TryGet(name, JsonValueKind.False, out _)) return false;
        Warn(name, "is missing or not true or false");
        return fallback;
    }

    public double Number(string name, double fallback, double min, double max)
    {
        if (TryGet(name, JsonValueKind.Number, out var value) && value.TryGetDouble(out var number) && number >= min && number <= max)
        {
            return number;
        }

        Warn(name, string.Create(CultureInfo.InvariantCulture, $"is missing or not a number from {min} to {max}"));
        return fallback;
    }

    /// <summary>The named object, or null (with a warning) when it is missing or not an object.</summary>
    public SettingsSection? Section(string name)
    {
        if (TryGet(name, JsonValueKind.Object, out var value)) return new SettingsSection(value, path + name + ".");
        Warn(name, "is missing or not an object");
        return null;
    }

    private bool TryGet(string name, JsonValueKind kind, out JsonElement value) =>
        element.TryGetProperty(name, out value) && value.ValueKind == kind;

    private void Warn(string name, string problem) =>
        Log.Warning($"{GameSettings.FileName}: \"{path}{name}\" {problem}; using the built-in value.");
}
