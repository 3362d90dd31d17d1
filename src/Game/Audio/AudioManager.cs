using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Audio;

/// <summary>
/// Plays every sound of the game: the stage's music track, the effects of battle, board and menus, and the
/// vibration, each following the player's settings, which are read at every call. One manager lives for
/// the whole run; a second one in a reloaded scene removes itself.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The track of each group of ten stages, repeating after the fifth group.</summary>
    private static readonly AudioType[] MusicByTensGroup = [AudioType.Bg1, AudioType.Bg2, AudioType.Bg3, AudioType.Bg4, AudioType.Bg5];

    /// <summary>How long the music takes to fade out when it stops (the game is over, or music was switched off).</summary>
    public const float MusicFadeOutSeconds = 1.2f;

    public static AudioManager? instance;

    /// <summary>Searched in order; the first entry of a type is the one played.</summary>
    public Sound[] sounds = [];

    public AudioType lastMusicType;

    /// <summary>Told of every sound played or refused (its source still busy), for the mix's figures.</summary>
    public event Action<AudioType, bool>? soundRequested;

    /// <summary>The sources <see cref="PauseMusic"/> paused, resumed by <see cref="ContinueMusic"/>.</summary>
    public readonly List<AudioSource> pauseSources = new();

    /// <summary>The music track of a stage: stages 1–9 the first, 10–19 the second, … and 50–59 the first again.</summary>
    public static AudioType MusicForStage(int stage)
    {
        var group = stage / 10 % MusicByTensGroup.Length;
        return MusicByTensGroup[group < 0 ? group + MusicByTensGroup.Length : group];
    }

    /// <summary>Starts the stage's track when music is on; a track already playing is left alone.</summary>
    /// <param name="inSetting">Whether the settings screen asks; it changes nothing.</param>
    public void PlayMusic(bool inSetting = false)
    {
        if (Prefs.GetInt(StringDefine.Music, 1) != 1) return;
        lastMusicType = MusicForStage(PlayerData.Stage);
        Play(lastMusicType);
    }

    public void StopMusic()
    {
        foreach (var sound in sounds)
        {
            if (sound.loop) sound.source?.Stop(MusicFadeOutSeconds);
        }
    }

    /// <summary>Pauses whatever is playing (an advertisement is on screen) and remembers it.</summary>
    public void PauseMusic()
    {
        pauseSources.Clear();
        foreach (var sound in sounds)
        {
            if (sound.source is not { isPlaying: true } source) continue;
            source.Pause();
            pauseSources.Add(source);
        }
    }

    public void ContinueMusic()
    {
        foreach (var source in pauseSources) source.UnPause();
    }

    public void PlaySound(AudioType soundType)
    {
        if (Prefs.GetInt(StringDefine.Sound, 1) == 1) Play(soundType);
    }

    /// <summary>Plays regardless of the settings. A sound still playing is left alone, except the merge, which restarts.</summary>
    public void Play(AudioType st)
    {
        var source = Find(st)?.source;
        if (source == null) return;
        var starts = !source.isPlaying || st == AudioType.Merge;
        if (starts) source.Play();
        soundRequested?.Invoke(st, starts);
    }

    public void Stop(AudioType st) => Find(st)?.source?.Stop();

    public void StopAll()
    {
        foreach (var sound in sounds) sound.source?.Stop();
    }

    /// <summary>The desktop's vibration is a short shake of the camera.</summary>
    public void PlayVibrate()
    {
        if (Prefs.GetInt(StringDefine.Vibrate, 0) == 1) CameraShake.ShakeMain();
    }

    protected override void Awake()
    {
        if (!IsGone(instance) && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        transform.SetParent(null);
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnEnable()
    {
        if (instance != this) return;
        foreach (var sound in sounds)
        {
            if (sound.source != null && !sound.source.IsDestroyed) continue;
            var source = gameObject.AddComponent<AudioSource>();
            source.clip = sound.clip;
            source.volume = sound.volume;
            source.pitch = sound.pitch;
            source.loop = sound.loop;
            source.bus = sound.loop ? AudioBus.Music : AudioBus.Effects;
            sound.source = source;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private Sound? Find(AudioType type)
    {
        foreach (var sound in sounds)
        {
            if (sound.audioType == type) return sound;
        }

        return null;
    }
}
