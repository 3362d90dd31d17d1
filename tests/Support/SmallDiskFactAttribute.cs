namespace MergeLegion.Tests.Support;

/// <summary>
/// A test on a <see cref="SmallDisk"/>. It is skipped only on a developer's machine that cannot mount
/// one (not root, not Linux); under CI, which runs as root, it always runs.
/// </summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        var onCi = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));
        if (!SmallDisk.CanMount && !onCi) Skip = "Mounting a small file system needs root on Linux";
    }
}
