/*
 * Checks which sounds AudioManager plays, restarts, pauses and stops, and how the stage and the
 * saved settings steer it. The constructor replaces the process-wide preferences, audio backend
 * and manager instance, then builds a manager with eight entries; Dispose clears the instance and
 * backend again. Tests call the manager, advance time with Step and read the result through
 * Playing and Source. Only the fade test uses a mixing backend, where rendering samples moves the
 * sound on instead of frames.
 */
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly FrameLoop loop = new();
    private readonly LogCapture log = new();
    private readonly AudioManager manager;

    public AudioManagerTests()
    {
        Prefs.Use(new MemoryPrefsBackend());
        FrameLoop.ResetEngine();
        AudioDevice.Backend = new SilentAudioBackend();
        // Must precede CreateManager: a manager that wakes while another instance is set removes
        // itself.
        AudioManager.instance = null;
        // Win, ReadyBoss and Loose are left out on purpose of the missing-entry test; adding them
        // here would empty that test of meaning.
        manager = CreateManager(
            Entry(AudioType.Bg1, loop: true), Entry(AudioType.Bg2, loop: true), Entry(AudioType.Bg3, loop: true),
            Entry(AudioType.Bg4, loop: true), Entry(AudioType.Bg5, loop: true),
            Entry(AudioType.Merge), Entry(AudioType.Hit1), Entry(AudioType.NormalBtn));
    }

    public void Dispose()
    {
        AudioManager.instance = null;
        AudioDevice.Backend = new SilentAudioBackend();
        log.Dispose();
    }

    /// <summary>
    /// The track index is the stage's tens modulo five: 35 gives 3 and Bg4, 50 wraps to 0 and Bg1,
    /// and 61 gives 6, which wraps to 1 and Bg2.
    /// </summary>
    [Theory]
    [InlineData(1, AudioType.Bg1)]
    [InlineData(9, AudioType.Bg1)]
    [InlineData(10, AudioType.Bg2)]
    [InlineData(19, AudioType.Bg2)]
    [InlineData(20, AudioType.Bg3)]
    [InlineData(35, AudioType.Bg4)]
    [InlineData(49, AudioType.Bg5)]
    [InlineData(50, AudioType.Bg1)]
    [InlineData(61, AudioType.Bg2)]
    public void PlayMusic_plays_the_track_of_the_stages_tens_group(int stage, AudioType expected)
    {
        PlayerData.Stage = stage;

        manager.PlayMusic();

        Assert.Equal(expected, manager.lastMusicType);
        Assert.Equal([expected], Playing());
    }

    [Fact]
    public void A_new_track_does_not_stop_the_one_still_playing()
    {
        manager.PlayMusic();
        PlayerData.Stage = 10;
        manager.PlayMusic();

        // PlayMusic only starts the new track. A caller that wants one track at a time has to stop
        // the old one itself.
        Assert.Equal([AudioType.Bg1, AudioType.Bg2], Playing());
    }

    [Fact]
    public void With_music_off_PlayMusic_plays_nothing_while_effects_follow_the_sound_setting()
    {
        Prefs.SetInt(StringDefine.Music, 0);
        // Stage 10 belongs to Bg2, so a manager that recorded its choice before checking the
        // setting would show up in lastMusicType.
        PlayerData.Stage = 10;
        var before = manager.lastMusicType;

        manager.PlayMusic();
        manager.PlaySound(AudioType.Hit1);

        Assert.Equal(before, manager.lastMusicType);
        Assert.Equal([AudioType.Hit1], Playing());
    }

    [Fact]
    public void The_sound_setting_is_read_at_every_call()
    {
        manager.PlaySound(AudioType.NormalBtn);
        Assert.Equal([AudioType.NormalBtn], Playing());
        // NormalBtn does not restart while playing, so it is stopped here to make the later calls
        // count on their own.
        manager.StopAll();

        Prefs.SetInt(StringDefine.Sound, 0);
        manager.PlaySound(AudioType.NormalBtn);
        Assert.Empty(Playing());

        Prefs.SetInt(StringDefine.Sound, 1);
        manager.PlaySound(AudioType.NormalBtn);
        Assert.Equal([AudioType.NormalBtn], Playing());
    }

    [Fact]
    public void Play_ignores_the_settings()
    {
        Prefs.SetInt(StringDefine.Sound, 0);
        Prefs.SetInt(StringDefine.Music, 0);

        manager.Play(AudioType.Hit1);
        manager.Play(AudioType.Bg3);

        // Playing lists types in the order of the entries, not in the order they were started,
        // hence Bg3 before Hit1.
        Assert.Equal([AudioType.Bg3, AudioType.Hit1], Playing());
    }

    [Theory]
    [InlineData(AudioType.Merge, true)]
    [InlineData(AudioType.Hit1, false)]
    [InlineData(AudioType.NormalBtn, false)]
    public void Only_the_merge_restarts_while_it_is_still_playing(AudioType type, bool restarts)
    {
        manager.PlaySound(type);
        // The clips last one second, so the sound is still running here. A restart puts its time
        // back near 0; otherwise it stays around 0.3.
        Step(0.3f);

        manager.PlaySound(type);

        Assert.True(Source(type).isPlaying);
        Assert.Equal(restarts, Source(type).time < 0.1f);
    }

    [Fact]
    public void A_sound_that_ended_plays_again_from_the_start()
    {
        manager.PlaySound(AudioType.Hit1);
        Step(1.2f);
        Assert.False(Source(AudioType.Hit1).isPlaying);

        manager.PlaySound(AudioType.Hit1);

        Assert.True(Source(AudioType.Hit1).isPlaying);
        Assert.Equal(0f, Source(AudioType.Hit1).time);
    }

    [Fact]
    public void A_type_without_an_entry_plays_nothing_and_raises_no_error()
    {
        manager.PlaySound(AudioType.Win);
        manager.Play(AudioType.ReadyBoss);
        manager.Stop(AudioType.Loose);

        Assert.Empty(Playing());
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void ContinueMusic_resumes_only_what_PauseMusic_paused()
    {
        manager.PlayMusic();
        manager.PlaySound(AudioType.Hit1);
        Step(0.25f);
        var held = Source(AudioType.Bg1).time;

        // Despite its name, PauseMusic also halts the effect, which is only 0.25 seconds into its
        // one-second clip.
        manager.PauseMusic();
        Assert.Empty(Playing());
        Step(0.5f);
        Assert.Equal(held, Source(AudioType.Bg1).time);

        manager.ContinueMusic();

        Assert.Equal([AudioType.Bg1, AudioType.Hit1], Playing());
        Assert.Equal(held, Source(AudioType.Bg1).time);
        // Resuming does not empty the list: both sources remain in pauseSources.
        Assert.Equal(2, manager.pauseSources.Count);
    }

    [Fact]
    public void StopMusic_stops_only_the_looping_entries_and_Stop_one_type()
    {
        manager.PlayMusic();
        manager.PlaySound(AudioType.Hit1);
        manager.PlaySound(AudioType.Merge);

        manager.StopMusic();
        Assert.Equal([AudioType.Merge, AudioType.Hit1], Playing());

        manager.Stop(AudioType.Merge);
        Assert.Equal([AudioType.Hit1], Playing());
    }

    [Fact]
    public void The_tracks_loop_and_the_effects_end()
    {
        manager.PlayMusic();
        manager.PlaySound(AudioType.Merge);

        // At 2.5 seconds a one-second clip has run out unless it loops, so only the track remains.
        Step(2.5f);

        Assert.Equal([AudioType.Bg1], Playing());
    }

    [Fact]
    public void Music_plays_on_the_music_bus_and_fades_out_when_stopped_while_effects_stop_at_once()
    {
        var backend = new MixingAudioBackend();
        // The manager already exists when the backend is swapped, so its sources must use
        // whichever backend is current when they play.
        AudioDevice.Backend = backend;
        Assert.All(manager.sounds, s => Assert.Equal(s.loop ? AudioBus.Music : AudioBus.Effects, s.source!.bus));
        manager.PlayMusic();
        Render(backend, 0.1f);

        manager.StopMusic();
        var fading = Render(backend, AudioManager.MusicFadeOutSeconds / 2);
        var after = Render(backend, AudioManager.MusicFadeOutSeconds);

        Assert.Empty(Playing());
        // The clip is a constant 0.25, so the last sample shows the gain directly. Halfway through
        // the fade it should be near half, and 30 to 70 percent is accepted. The source already
        // counts as stopped while the mixer is still fading it.
        Assert.InRange(fading[^1], 0.25f * AudioMixer.Headroom * 0.3f, 0.25f * AudioMixer.Headroom * 0.7f);
        Assert.Equal(0f, after[^1]);
    }

    [Fact]
    public void Every_request_is_told_with_whether_it_played()
    {
        var told = new List<(AudioType, bool)>();
        manager.soundRequested += (type, played) => told.Add((type, played));

        manager.PlaySound(AudioType.Hit1);
        manager.PlaySound(AudioType.Hit1);
        manager.PlaySound(AudioType.Merge);
        manager.PlaySound(AudioType.Merge);

        // No frame runs between the calls, so the second Hit1 finds the first still playing and is
        // refused, while Merge restarts and reports true.
        Assert.Equal([(AudioType.Hit1, true), (AudioType.Hit1, false), (AudioType.Merge, true), (AudioType.Merge, true)], told);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_survives_scene_loads()
    {
        var parent = new GameObject("holder");
        var first = new GameObject("first", parent.transform);
        first.SetActive(false);
        var kept = first.AddComponent<AudioManager>();
        // Clears the fixture's own manager so that the one woken next becomes the instance instead
        // of removing itself.
        AudioManager.instance = null;
        first.SetActive(true);
        // On waking, the manager leaves its parent and becomes a root object; the checks below
        // show that it outlives the scene load.
        Assert.Null(kept.transform.parent);
        Assert.Same(kept, AudioManager.instance);

        var second = new GameObject("second").AddComponent<AudioManager>();
        SceneManager.Register("next", static _ => { });
        SceneManager.LoadScene("next");
        // Runs exactly one frame, after which the load and the second manager's removal must have
        // taken effect.
        Step(Frame);

        Assert.True(second.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, AudioManager.instance);
    }

    private static float[] Render(MixingAudioBackend backend, float seconds)
    {
        var output = new float[(int)(seconds * backend.Mixer.SampleRate)];
        backend.Mixer.Render(output);
        return output;
    }

    /// <summary>
    /// A thousand samples at 1000 per second make a one-second clip, the length the timed tests
    /// count on.
    /// </summary>
    private static Sound Entry(AudioType type, bool loop = false) => new()
    {
        audioType = type,
        clip = new AudioClip(type.ToString(), Enumerable.Repeat(0.25f, 1000).ToArray(), 1000),
        loop = loop,
    };

    /// <summary>
    /// The holder stays inactive until the entries are assigned, because the manager sets up a
    /// source for each of them when it wakes.
    /// </summary>
    private static AudioManager CreateManager(params Sound[] sounds)
    {
        var holder = new GameObject("AudioManager");
        holder.SetActive(false);
        var created = holder.AddComponent<AudioManager>();
        created.sounds = sounds;
        holder.SetActive(true);
        return created;
    }

    private AudioSource Source(AudioType type) => manager.sounds.First(s => s.audioType == type).source!;

    private List<AudioType> Playing() => manager.sounds.Where(s => s.source!.isPlaying).Select(s => s.audioType).ToList();

    /// <summary>
    /// The small margin absorbs float rounding in the sum, so 0.3 seconds is 18 frames and not
    /// sometimes 19.
    /// </summary>
    private void Step(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) loop.RunFrame(Frame);
    }
}
