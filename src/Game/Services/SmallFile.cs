using System.Text;

namespace MergeLegion.Game.Services;

/// <summary>
/// Reads the game's own small text files (settings.json, device-id, the remote configuration) safely:
/// only a file with a length, up to a limit, and never more than the limit even if it grows meanwhile.
/// FIFOs, devices and sockets report no length, so they are never opened: a FIFO would block the
/// reader, /dev/zero would never end.
/// </summary>
internal static class SmallFile
{
    /// <summary>The file's text, or null with the reason when it is missing, empty, too large or not a regular file.</summary>
    public static string? Read(string path, int maxBytes, out string problem)
    {
        var info = new FileInfo(path);
        problem = !info.Exists ? "no file"
            : info.Length == 0 ? "empty or not a regular file"
            : info.Length > maxBytes ? $"larger than {maxBytes / 1024} KB"
            : "";
        if (problem.Length > 0) return null;

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[maxBytes + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > maxBytes)
        {
            problem = $"larger than {maxBytes / 1024} KB";
            return null;
        }

        return Encoding.UTF8.GetString(bytes, 0, read);
    }

    /// <summary>
    /// Writes the file through a temporary one moved into place, so a reader never sees half of it and
    /// whatever stood at the path (even a FIFO, which an open would block on) is replaced, not written into.
    /// </summary>
    public static void Write(string path, byte[] content)
    {
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, content);
        File.Move(temporary, path, overwrite: true);
    }
}
