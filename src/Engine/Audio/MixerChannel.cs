namespace MergeLegion.Engine.Audio;

/// <summary>
/// The mixer's side of one voice. A restart lets the sound that was playing fade out on a second
/// playhead while the new one starts, so the merge sound's quick restarts do not click.
/// Every call comes from the main thread and takes the mixer's lock against the audio thread.
/// </summary>
internal sealed class MixerChannel
{
    private readonly AudioMixer mixer;
    private readonly double clipRate;
    private Playhead main;
    private Playhead tail;
    private float volume = 1f;
    private float pitch = 1f;

    public MixerChannel(AudioMixer mixer, AudioClip clip)
    {
        this.mixer = mixer;
        Clip = clip;
        clipRate = clip.frequency / (double)mixer.SampleRate;
    }

    public AudioClip Clip { get; }

    public AudioBus Bus { get; set; }

    public bool Loop { get; set; }

    public float Pitch
    {
        set
        {
            lock (mixer.Gate) pitch = value;
        }
    }

    public float Volume
    {
        set
        {
            lock (mixer.Gate)
            {
                volume = value;
                if (main.State == PlayheadState.Playing) main.Glide(value, mixer.DeClickSamples, PlayheadState.Playing);
            }
        }
    }

    public void Play()
    {
        lock (mixer.Gate)
        {
            if (main.State == PlayheadState.Playing) main.Glide(0f, mixer.DeClickSamples, PlayheadState.Idle);
            if (main.Sounding) tail = main;
            main.Start(volume);
        }
    }

    /// <summary>Fades to silence over at least the de-click time, then stops.</summary>
    public void Stop(float fadeSeconds)
    {
        lock (mixer.Gate)
        {
            if (main.State == PlayheadState.Paused) main.State = PlayheadState.Idle;
            if (main.Sounding) main.Glide(0f, Math.Max(mixer.DeClickSamples, (int)(fadeSeconds * mixer.SampleRate)), PlayheadState.Idle);
        }
    }

    public void Pause()
    {
        lock (mixer.Gate)
        {
            if (main.State == PlayheadState.Playing) main.Glide(0f, mixer.DeClickSamples, PlayheadState.Paused);
        }
    }

    public void Resume()
    {
        lock (mixer.Gate)
        {
            if (main.State is PlayheadState.Paused or PlayheadState.Pausing) main.Glide(volume, mixer.DeClickSamples, PlayheadState.Playing);
        }
    }

    /// <summary>Called by the mixer under its lock.</summary>
    public void MixInto(Span<float> bus)
    {
        var data = Clip.Data;
        if (data.Length == 0) return;
        var rate = clipRate * pitch;
        main.MixInto(bus, data, rate, Loop);
        tail.MixInto(bus, data, rate, Loop);
    }
}
