using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>What the game asks of the device: its unique identifier and whether the network is reachable.</summary>
public static class DeviceServices
{
    public const string IdentifierFileName = "device-id";

    /// <summary>An identifier is 32 characters; a file much larger holds none.</summary>
    private const int MaxIdentifierBytes = 1024;

    /// <summary>
    /// A unique identifier of this installation, kept in the data directory. It must differ between
    /// machines whatever the game's seed, so it comes from a fresh GUID rather than from Rng.
    /// </summary>
    public static string UniqueIdentifier => ServiceRun.Current.deviceIdentifier ??= LoadOrCreate();

    /// <summary>Whether the network counts as reachable (settings.json).</summary>
    public static bool IsNetworkReachable => GameSettings.Current.NetworkReachable;

    /// <summary>Forgets the identifier read so far (the data directory changed).</summary>
    public static void Reset() => ServiceRun.Current.deviceIdentifier = null;

    private static string LoadOrCreate()
    {
        var path = GamePaths.File(IdentifierFileName);
        try
        {
            if (path != null && File.Exists(path))
            {
                var stored = SmallFile.Read(path, MaxIdentifierBytes, out var problem)?.Trim();
                if (stored != null && Guid.TryParseExact(stored, "N", out _)) return stored;
                Log.Warning($"{IdentifierFileName} does not hold an identifier ({(stored == null ? problem : "not one")}); a new one is made.");
            }

            var created = Guid.NewGuid().ToString("N");
            if (path != null) SmallFile.Write(path, System.Text.Encoding.UTF8.GetBytes(created));
            return created;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{IdentifierFileName} could not be read or written ({e.GetType().Name}); this run uses a new identifier.");
            return Guid.NewGuid().ToString("N");
        }
    }
}
