namespace MergeLegion.Engine.Audio;

/// <summary>
/// Plays nothing but keeps every voice's position running in real time, so headless runs and machines
/// without a sound device see the same playing and stopped states as a player would hear.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly AudioVoiceList voices = new();

    public AudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new SilentVoice(clip);
        voices.Add(voice);
        return voice;
    }

    public void Update(float realSeconds) => voices.Advance(realSeconds);

    public void Dispose() => voices.DisposeAll();

    private sealed class SilentVoice(AudioClip clip) : AudioVoice(clip);
}
