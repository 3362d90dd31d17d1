using Microsoft.Data.Sqlite;

namespace MergeLegion.Engine.Tests.Preferences;

/// <summary>Ways a store file gets damaged on a player's disk, applied to a real file.</summary>
public enum StoreDamage
{
    Truncated,
    BytesFlipped,
    KeyLetterFlipped,
    ZeroFilled,
    DirectoryInPlace,
}

internal static class StoreDamageExtensions
{
    /// <summary>Damages the file as a player's disk might.</summary>
    public static void ApplyTo(this StoreDamage damage, string path)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case StoreDamage.Truncated:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case StoreDamage.BytesFlipped:
                for (var i = 512; i < bytes.Length; i += 512) bytes[i] ^= 0xFF;
                File.WriteAllBytes(path, bytes);
                break;
            case StoreDamage.KeyLetterFlipped:
                bytes[bytes.AsSpan().IndexOf("filler 50"u8)] ^= 0x20;
                File.WriteAllBytes(path, bytes);
                break;
            case StoreDamage.ZeroFilled:
                File.WriteAllBytes(path, new byte[bytes.Length]);
                break;
            case StoreDamage.DirectoryInPlace:
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "stray.txt"), "not a store");
                break;
        }
    }

    /// <summary>Another program's exclusive lock on the store, held until the connection is disposed.</summary>
    public static SqliteConnection HoldExclusiveLock(string path)
    {
        var holder = RawStore.Open(path);
        using var command = holder.CreateCommand();
        command.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; INSERT INTO prefs VALUES ('lock', 1, 1)";
        command.ExecuteNonQuery();
        return holder;
    }
}
