namespace MergeLegion.Engine.Audio;

/// <summary>
/// One playback of a clip inside a backend, with its own position, volume, pitch and loop flag.
/// The position runs in real time at the pitch's rate, so <see cref="IsPlaying"/> ends after
/// length / pitch seconds for a clip that does not loop, whether or not a device makes it heard.
/// A voice asked to play a clip still being made counts as playing and starts once the clip is there.
/// Backends that drive a device hook the protected callbacks.
/// </summary>
public abstract class AudioVoice : IDisposable
{
    private const float MinimumPitch = 0.01f;

    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private AudioBus bus;
    private bool playing;
    private bool paused;
    private bool awaitingClip;

    protected AudioVoice(AudioClip clip)
    {
        Clip = clip ?? throw new ArgumentNullException(nameof(clip));
    }

    public AudioClip Clip { get; }

    public bool IsPlaying => playing && !paused && !IsDisposed;

    public bool IsPaused => playing && paused && !IsDisposed;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The list of the backend that made the voice, which advances it while it plays.</summary>
    internal AudioVoiceList? List { get; set; }

    /// <summary>True while the list walks this voice every frame.</summary>
    internal bool IsAdvanced { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (!IsDisposed) OnVolumeChanged();
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 1f : Math.Max(MinimumPitch, value);
            if (!IsDisposed) OnPitchChanged();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (!IsDisposed) OnLoopChanged();
        }
    }

    public AudioBus Bus
    {
        get => bus;
        set
        {
            bus = value;
            if (!IsDisposed) OnBusChanged();
        }
    }

    /// <summary>Plays from the start, also when already playing or paused; a clip still being made starts once it is there.</summary>
    public void Play()
    {
        if (IsDisposed) return;
        Time = 0f;
        playing = true;
        paused = false;
        List?.Started(this);
        awaitingClip = !Clip.isLoaded;
        if (!awaitingClip) OnPlay();
    }

    /// <summary>Stops at once; a device fades the sound out over <paramref name="fadeSeconds"/> (at least a few milliseconds, so it never clicks).</summary>
    public void Stop(float fadeSeconds = 0f)
    {
        if (IsDisposed || !playing) return;
        playing = paused = awaitingClip = false;
        Time = 0f;
        OnStop(fadeSeconds);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        paused = true;
        OnPause();
    }

    public void Resume()
    {
        if (!IsPaused) return;
        paused = false;
        List?.Started(this);
        OnResume();
    }

    /// <summary>Moves the position on by real seconds; a clip that does not loop stops at its end.</summary>
    public void Advance(float realSeconds)
    {
        if (!IsPlaying || !(realSeconds > 0f)) return;
        if (awaitingClip)
        {
            if (!Clip.isLoaded) return;
            awaitingClip = false;
            OnPlay();
            return;
        }

        var length = Clip.length;
        Time += realSeconds * pitch;
        if (Time < length) return;
        if (loop && length > 0f)
        {
            Time %= length;
            return;
        }

        playing = false;
        Time = 0f;
        OnFinished();
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        playing = paused = false;
        List?.Disposed(this);
        OnDispose();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnPlay() { }

    protected virtual void OnStop(float fadeSeconds) { }

    protected virtual void OnPause() { }

    protected virtual void OnResume() { }

    /// <summary>The end of a clip that does not loop was reached.</summary>
    protected virtual void OnFinished() { }

    protected virtual void OnVolumeChanged() { }

    protected virtual void OnPitchChanged() { }

    protected virtual void OnLoopChanged() { }

    protected virtual void OnBusChanged() { }

    protected virtual void OnDispose() { }
}
