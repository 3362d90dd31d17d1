namespace MergeLegion.Engine.Audio;

/// <summary>
/// The backend every audio source plays through. The host sets it once at start-up; until then, and
/// wherever no device opens, it is the silent backend. The frame loop ticks it with real time.
/// </summary>
public static class AudioDevice
{
    private static IAudioBackend backend = new SilentAudioBackend();

    /// <summary>Sources pick a new backend up at their next play; the old one is left to its owner.</summary>
    public static IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new SilentAudioBackend();
    }

    /// <summary>Advances playback by the frame's real (unscaled) seconds, as a sound device would.</summary>
    public static void Tick(float realSeconds) => backend.Update(realSeconds);
}
