namespace MergeLegion.Engine.Audio;

/// <summary>The voices a backend made, advanced together once per frame; disposed ones drop out.</summary>
public sealed class AudioVoiceList
{
    private readonly List<AudioVoice> voices = new();

    public int Count => voices.Count;

    public void Add(AudioVoice voice) => voices.Add(voice);

    public void Advance(float realSeconds)
    {
        voices.RemoveAll(static v => v.IsDisposed);
        for (var i = 0; i < voices.Count; i++) voices[i].Advance(realSeconds);
    }

    public void DisposeAll()
    {
        for (var i = 0; i < voices.Count; i++) voices[i].Dispose();
        voices.Clear();
    }
}
