using System.Diagnostics;

namespace MergeLegion.Tests.Support;

/// <summary>
/// A real file system of a few hundred kilobytes (a tmpfs mounted on a temporary folder), so a test can
/// fill it up as a player's disk fills up. Mounting needs root on Linux; <see cref="CanMount"/> says
/// whether this machine allows it.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public const int SizeKilobytes = 384;

    private static readonly Lazy<bool> Mountable = new(ProbeMount);

    public SmallDisk()
    {
        Path = Directory.CreateTempSubdirectory("merge-legion-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={SizeKilobytes}k", "tmpfs", Path) != 0)
        {
            Directory.Delete(Path);
            throw new InvalidOperationException("could not mount a small file system");
        }
    }

    public static bool CanMount => Mountable.Value;

    public string Path { get; }

    private string Filler => System.IO.Path.Combine(Path, "filler");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Takes up every free byte with a filler file.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }

        try
        {
            filler.Flush();
        }
        catch (IOException)
        {
            // The last partial block did not fit either.
        }
    }

    public void Free() => System.IO.File.Delete(Filler);

    /// <summary>Makes the whole file system read-only, or writable again (nothing may be open for writing on it).</summary>
    public void ReadOnly(bool readOnly)
    {
        if (Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Path) != 0) throw new InvalidOperationException("could not remount the small file system");
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static bool ProbeMount()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            new SmallDisk().Dispose();
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static int Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
