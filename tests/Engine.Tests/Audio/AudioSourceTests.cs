/*
 * Checks how an audio source keeps its time, its playing state and its voice, with a silent
 * backend and frames stepped by hand. The engine world and AudioDevice.Backend are static, so the
 * constructor resets the first and replaces the second before it creates the source, and Dispose
 * leaves a fresh silent backend behind. Step runs frames for a given time, while StepWhilePlaying
 * measures how long the source goes on. Positions can only be exact to a frame, so they are
 * compared within Slack. RecordingBackend stands in where a test must see the voices themselves.
 */
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>Playback ends within the frame in which its time runs out.</summary>
    private const float Slack = Frame * 1.5f;
    private readonly FrameLoop loop = new();
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        // The reset comes first because it destroys the objects of the old world, and a source
        // created earlier would go with them.
        FrameLoop.ResetEngine();
        AudioDevice.Backend = new SilentAudioBackend();
        source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = ConstantClip(seconds: 1f);
    }

    public void Dispose()
    {
        AudioDevice.Backend.Dispose();
        AudioDevice.Backend = new SilentAudioBackend();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_clip_that_does_not_loop_plays_for_its_length_divided_by_the_pitch(float pitch)
    {
        source.pitch = pitch;
        source.Play();
        // The one-second clip lasts 0.5 s at pitch 2 and 2 s at pitch 0.5. The limit of 5 s lies
        // beyond both, so a clip that never ends fails the range check instead of hanging the
        // test.
        var expected = 1f / pitch;

        var played = StepWhilePlaying(limit: 5f);

        Assert.InRange(played, expected - Slack, expected + Slack);
        // A clip that has run out leaves the time at the start, not at its length.
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Playback_runs_in_real_time_while_the_game_is_paused()
    {
        // With scaled time standing still, the position can only advance by the real length of the
        // frames.
        Time.timeScale = 0f;
        source.Play();

        Step(0.5f);

        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.5f - Slack, 0.5f + Slack);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_around()
    {
        source.loop = true;
        source.Play();

        Step(2.5f);

        Assert.True(source.isPlaying);
        // After 2.5 s a one-second clip has wrapped twice and stands at about 0.5 s.
        Assert.InRange(source.time, 0.5f - Slack, 0.5f + Slack);
    }

    [Fact]
    public void Pause_holds_the_position_and_UnPause_continues_from_it()
    {
        source.Play();
        Step(0.4f);
        source.Pause();
        var held = source.time;

        Step(2f);
        Assert.False(source.isPlaying);
        Assert.Equal(held, source.time);

        source.UnPause();
        var rest = StepWhilePlaying(limit: 5f);
        // About 0.6 s is left after the pause at 0.4 s; the two seconds spent paused must not
        // count.
        Assert.InRange(rest, 1f - held - Slack, 1f - held + Slack);
    }

    [Fact]
    public void Play_restarts_from_the_start_and_Stop_rewinds()
    {
        source.Play();
        Step(0.6f);
        source.Play();
        Assert.Equal(0f, source.time);
        Step(0.3f);
        Assert.True(source.isPlaying);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        // UnPause only continues a paused source, so after Stop it must not start anything.
        source.UnPause();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_muted_source_keeps_time_and_a_source_without_clip_does_nothing()
    {
        source.mute = true;
        source.Play();
        Step(0.5f);
        Assert.True(source.isPlaying);

        var empty = new GameObject("empty").AddComponent<AudioSource>();
        empty.Play();
        Assert.False(empty.isPlaying);
        Assert.Equal(0f, empty.time);
    }

    [Fact]
    public void Disabling_stops_and_destroying_frees_the_voice()
    {
        var backend = new RecordingBackend();
        // Installed before Play, because a source takes its voice from the backend that is current
        // when it plays.
        AudioDevice.Backend = backend;
        source.Play();
        source.enabled = false;
        Assert.False(source.isPlaying);

        EngineObject.Destroy(source.gameObject);
        // Destroy is carried out at the end of a frame, so one frame has to run before the voice
        // is freed.
        Step(Frame);

        Assert.True(Assert.Single(backend.Voices).IsDisposed);
    }

    [Fact]
    public void A_new_backend_is_used_from_the_next_play_on()
    {
        source.Play();
        var next = new RecordingBackend();
        AudioDevice.Backend = next;
        // Swapping the backend alone creates no voice, even for a source that is playing.
        Assert.Empty(next.Voices);

        source.Play();

        Assert.Same(source.clip, Assert.Single(next.Voices).Clip);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_clip_made_in_the_background_starts_playing_once_it_arrives()
    {
        // Lets the test choose the moment at which the clip arrives.
        var made = new TaskCompletionSource<AudioClip>();
        var started = 0;
        source.clip = AudioClip.InBackground("later", 1000, () =>
        {
            started++;
            return made.Task;
        });
        // Creating the clip and assigning it do not run the factory; playing it does, and only
        // once.
        Assert.Equal(0, started);
        source.Play();
        Step(0.5f);
        Assert.Equal(1, started);
        // While it waits for the clip the source already counts as playing, but its time stays at
        // zero.
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);

        made.SetResult(ConstantClip(seconds: 1f));
        var played = StepWhilePlaying(limit: 5f);

        Assert.True(source.clip.isLoaded);
        Assert.Equal(1000, source.clip.samples);
        // The upper bound has one more slack than the lower, to leave room for a start that
        // follows the arrival by a frame.
        Assert.InRange(played, 1f - Slack, 1f + 2 * Slack);
    }

    [Fact]
    public void A_stop_before_the_background_clip_arrives_cancels_its_start()
    {
        var made = new TaskCompletionSource<AudioClip>();
        source.clip = AudioClip.InBackground("later", 1000, () => made.Task);
        source.Play();
        source.Stop();

        made.SetResult(ConstantClip(seconds: 1f));
        // Runs a dozen frames after the arrival, so a start that was still pending would show.
        Step(0.2f);

        Assert.False(source.isPlaying);
    }

    private static AudioClip ConstantClip(float seconds)
    {
        const int rate = 1000;
        var samples = new float[(int)(seconds * rate)];
        Array.Fill(samples, 0.5f);
        return new AudioClip("tone", samples, rate);
    }

    private void Step(float seconds)
    {
        // The small tolerance keeps rounding in the summed t from adding a frame: 0.5 s gives 30
        // frames and Step(Frame) exactly one. Other lengths round up to a whole frame.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) loop.RunFrame(Frame);
    }

    /// <summary>
    /// The frame in which playback ends is counted in the result, so it can exceed the true length
    /// by up to a frame.
    /// </summary>
    private float StepWhilePlaying(float limit)
    {
        var elapsed = 0f;
        while (source.isPlaying && elapsed < limit)
        {
            loop.RunFrame(Frame);
            elapsed += Frame;
        }

        return elapsed;
    }

    /// <summary>
    /// Forwards to a silent backend, so timing is the same as in the other tests, and keeps voices
    /// in the list after their disposal so that IsDisposed can be read.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        private readonly SilentAudioBackend inner = new();

        public List<AudioVoice> Voices { get; } = new();

        public AudioVoice CreateVoice(AudioClip clip)
        {
            var voice = inner.CreateVoice(clip);
            Voices.Add(voice);
            return voice;
        }

        public void Update(float realSeconds) => inner.Update(realSeconds);

        public void Dispose() => inner.Dispose();
    }
}
