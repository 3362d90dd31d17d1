namespace MergeLegion.Engine.Audio;

/// <summary>
/// The voices a backend made, advanced together once per frame. Only the playing ones are walked: a voice
/// joins them when it starts or resumes and leaves at the first frame it no longer plays, so a crowd of
/// idle sources costs nothing per frame. A disposed voice leaves the list.
/// </summary>
public sealed class AudioVoiceList
{
    private readonly List<AudioVoice> voices = new();
    private readonly List<AudioVoice> playing = new();

    public int Count => voices.Count;

    public void Add(AudioVoice voice)
    {
        voices.Add(voice);
        voice.List = this;
        if (voice.IsPlaying) Started(voice);
    }

    public void Advance(float realSeconds)
    {
        var kept = 0;
        for (var i = 0; i < playing.Count; i++)
        {
            var voice = playing[i];
            voice.Advance(realSeconds);
            if (voice.IsPlaying) playing[kept++] = voice;
            else voice.IsAdvanced = false;
        }

        playing.RemoveRange(kept, playing.Count - kept);
    }

    public void DisposeAll()
    {
        for (var i = voices.Count - 1; i >= 0; i--) voices[i].Dispose();
        voices.Clear();
        playing.Clear();
    }

    /// <summary>The voice started or resumed: it is advanced from the next frame on.</summary>
    internal void Started(AudioVoice voice)
    {
        if (voice.IsAdvanced) return;
        voice.IsAdvanced = true;
        playing.Add(voice);
    }

    /// <summary>The voice was disposed; it leaves the playing ones at the next frame.</summary>
    internal void Disposed(AudioVoice voice) => voices.Remove(voice);
}
