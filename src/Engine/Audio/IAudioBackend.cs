namespace MergeLegion.Engine.Audio;

/// <summary>
/// What the host plugs in to make sources heard: a sound device, or the silent backend when none opens.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A new, stopped voice for one source playing this clip.</summary>
    AudioVoice CreateVoice(AudioClip clip);

    /// <summary>Called once per frame with the real seconds that passed.</summary>
    void Update(float realSeconds);
}
