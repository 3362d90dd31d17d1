namespace MergeLegion.Desktop.Tests.Window;

/// <summary>
/// A window test that also plays through a sound server of its own (<see cref="NullSoundServer"/>). It is
/// skipped on a developer's machine without the server's programs; under CI it always runs.
/// </summary>
public sealed class SoundDeviceFactAttribute : FactAttribute
{
    public SoundDeviceFactAttribute()
    {
        var onCi = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));
        Skip = WindowFactAttribute.SkipReason
            ?? (NullSoundServer.Available || onCi ? null : "No pulseaudio and parec: install pulseaudio and pulseaudio-utils to hear the game through a sound device");
    }
}
