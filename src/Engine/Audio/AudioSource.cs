using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Audio;

/// <summary>
/// Plays one clip on its object through <see cref="AudioDevice.Backend"/>: volume, pitch, loop and
/// mute apply at once, also while playing. Disabling the source stops it; destroying it frees its voice.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clipValue;
    private AudioVoice? voice;
    private IAudioBackend? voiceBackend;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private bool loopValue;
    private bool muteValue;
    private AudioBus busValue;

    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            ReleaseVoice();
            clipValue = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            ApplyVolume();
        }
    }

    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = value;
            if (voice != null) voice.Pitch = value;
        }
    }

    public bool loop
    {
        get => loopValue;
        set
        {
            loopValue = value;
            if (voice != null) voice.Loop = value;
        }
    }

    /// <summary>The bus of the mix the source feeds; music ducks under loud effects.</summary>
    public AudioBus bus
    {
        get => busValue;
        set
        {
            busValue = value;
            if (voice != null) voice.Bus = value;
        }
    }

    /// <summary>A muted source keeps playing and timing, unheard.</summary>
    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            ApplyVolume();
        }
    }

    public bool isPlaying => voice is { IsPlaying: true };

    /// <summary>Seconds into the clip; 0 when stopped.</summary>
    public float time => voice?.Time ?? 0f;

    /// <summary>Plays the clip from the start, also when it is playing or paused.</summary>
    public void Play()
    {
        if (clipValue == null || IsDestroyed) return;
        AcquireVoice().Play();
    }

    public void Stop() => voice?.Stop();

    /// <summary>Stops at once, as far as <see cref="isPlaying"/> tells, while the sound fades out over the seconds given.</summary>
    public void Stop(float fadeOutSeconds) => voice?.Stop(fadeOutSeconds);

    public void Pause() => voice?.Pause();

    /// <summary>Continues a paused clip where it was paused.</summary>
    public void UnPause() => voice?.Resume();

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => ReleaseVoice();

    private AudioVoice AcquireVoice()
    {
        var backend = AudioDevice.Backend;
        if (voice != null && ReferenceEquals(voiceBackend, backend) && !voice.IsDisposed) return voice;
        ReleaseVoice();
        voice = backend.CreateVoice(clipValue!);
        voiceBackend = backend;
        voice.Pitch = pitchValue;
        voice.Loop = loopValue;
        voice.Bus = busValue;
        ApplyVolume();
        return voice;
    }

    private void ApplyVolume()
    {
        if (voice != null) voice.Volume = muteValue ? 0f : volumeValue;
    }

    private void ReleaseVoice()
    {
        voice?.Dispose();
        voice = null;
        voiceBackend = null;
    }
}
