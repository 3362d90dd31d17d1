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

    public static AudioManager? instance;

    /// <summary>Searched in order; the first entry of a type is the one played.</summary>
    public Sound[] sounds = [];

    public AudioType lastMusicType;

    /// <summary>Whether the last word on the music was to play it, for a track that arrives later.</summary>
    private bool musicWanted;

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
        musicWanted = true;
        Play(lastMusicType);
    }

    /// <summary>A track synthesised after the manager started: its source gets it, and it plays if it is the one asked for.</summary>
    public void MusicArrived(AudioType type, AudioClip clip)
    {
        if (Find(type) is not { } sound) return;
        sound.clip = clip;
        if (sound.source is not { IsDestroyed: false } source) return;
        source.clip = clip;
        if (musicWanted && type == lastMusicType) source.Play();
    }

    public void StopMusic()
    {
        musicWanted = false;
        foreach (var sound in sounds)
        {
            if (sound.loop) sound.source?.Stop();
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
        if (!source.isPlaying || st == AudioType.Merge) source.Play();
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
