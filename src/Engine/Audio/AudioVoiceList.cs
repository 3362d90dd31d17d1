namespace MergeLegion.Engine.Audio;

/// <summary>The voices a backend made, advanced together once per frame; disposed ones drop out.</summary>
public sealed class AudioVoiceList
{
    private readonly List<AudioVoice> voices = new();

    public int Count => voices.Count;

    public void Add(AudioVoice voice) => voices.Add(voice);

    public void Advance(float realSeconds)
    {
        DropDisposed();
        for (var i = 0; i < voices.Count; i++) voices[i].Advance(realSeconds);
    }

    /// <summary>Most frames drop nothing: the voices before the first disposed one stay where they are, unwritten.</summary>
    private void DropDisposed()
    {
        var kept = 0;
        while (kept < voices.Count && !voices[kept].IsDisposed) kept++;
        for (var i = kept + 1; i < voices.Count; i++)
        {
            if (!voices[i].IsDisposed) voices[kept++] = voices[i];
        }

        if (kept < voices.Count) voices.RemoveRange(kept, voices.Count - kept);
    }

    public void DisposeAll()
    {
        for (var i = 0; i < voices.Count; i++) voices[i].Dispose();
        voices.Clear();
    }
}
