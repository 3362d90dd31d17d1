/*
 * Checks the audio mixer by pulling blocks of samples out of it and measuring them. Each test gets
 * voices from the fixture's backend through Voice, starts them and lets Render advance the mix by
 * an exact number of samples, so time here is counted in samples. Successive Render calls continue
 * one stream, so a Stop, Pause, Resume or Play placed between two of them acts at the seam. The
 * clips are synthesised at the mixer's own default rate, which makes a sample index in the output
 * match one in the clip.
 */
using MergeLegion.Engine.Audio;

namespace MergeLegion.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private const int Rate = AudioMixer.DefaultSampleRate;
    /// <summary>
    /// Length of the mixer's glide in whole samples, cut toward zero. Tests read at twice this
    /// index, by which time a glide must have ended.
    /// </summary>
    private const int DeClick = (int)(AudioMixer.DeClickSeconds * Rate);
    private readonly MixingAudioBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void Every_sound_starting_at_full_scale_on_the_same_sample_does_not_clip()
    {
        // The sines run from 60 Hz to 60 + 37 * 25 = 985 Hz at full amplitude. Indices 0, 5, 10,
        // 15, 20 and 25 go to the music bus and the other 20 to effects, so both buses are loaded
        // together.
        var voices = Enumerable.Range(0, 26).Select(i => Voice(Sine(60f + 37f * i, 1f, 1f), i % 5 == 0 ? AudioBus.Music : AudioBus.Effects)).ToList();
        foreach (var voice in voices) voice.Play();

        var output = Render(Rate);

        Assert.True(output.Max(Math.Abs) <= AudioMixer.Ceiling, $"the mix reached {output.Max(Math.Abs)}");
        // The lower bound is needed because a mixer that put out silence would also stay under the
        // ceiling.
        Assert.True(output.Max(Math.Abs) > AudioMixer.Ceiling * 0.9f, "the limiter pulled the mix far below its ceiling");
    }

    [Fact]
    public void One_sound_passes_with_the_headroom_and_untouched_by_the_limiter()
    {
        Voice(Constant(0.5f, 1f), AudioBus.Effects).Play();

        var output = Render(Rate / 2);

        // Read a quarter of a second in, well after the start, while the one-second clip still
        // plays.
        Assert.Equal(0.5f * AudioMixer.Headroom, output[Rate / 4], 1e-4f);
    }

    public static TheoryData<string> Interruptions => new() { "stop", "pause", "restart", "resume" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Stopping_pausing_resuming_and_restarting_glide_instead_of_clicking(string interruption)
    {
        var voice = Voice(Rising(2f), AudioBus.Effects);
        voice.Play();
        // Paused before the first render, so the later Resume has to bring the sound up from
        // silence.
        if (interruption == "resume") voice.Pause();
        var before = Render(Rate / 10);

        switch (interruption)
        {
            case "stop": voice.Stop(); break;
            case "pause": voice.Pause(); break;
            case "restart": voice.Play(); break;
            default: voice.Resume(); break;
        }

        var after = Render(Rate / 10);
        // The two blocks are joined so that the step across the seam, where a click would sit, is
        // measured too.
        var joined = before.Concat(after).ToArray();
        var steepest = joined.Zip(joined.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.True(steepest < 0.01f, $"the sound jumps by {steepest} in one sample");
        var settled = after[DeClick * 2];
        Assert.Equal(interruption is "stop" or "pause" ? 0f : AudioMixer.Headroom, settled, 1e-3f);
    }

    [Fact]
    public void A_paused_sound_continues_where_it_was()
    {
        // The level of each sample encodes its position: a quarter of a second in, the clip stands
        // at 0.125.
        var ramp = Enumerable.Range(0, Rate).Select(i => i / (float)Rate * 0.5f).ToArray();
        var voice = Voice(new AudioClip("ramp", ramp, Rate), AudioBus.Effects);
        voice.Play();
        var played = Render(Rate / 4);
        voice.Pause();
        // Renders while paused. If the position ran on here, the resumed level would come from
        // about 0.5 s instead of 0.25 s.
        Render(Rate / 4);
        voice.Resume();

        var resumed = Render(Rate / 10);

        // The allowed rise equals 0.05 s of the ramp, enough for the samples played during the
        // glide.
        Assert.InRange(resumed[DeClick * 2], played[^1], played[^1] + 0.5f * AudioMixer.Headroom * 0.05f);
    }

    [Fact]
    public void A_long_stop_fades_the_music_out_while_the_voice_is_already_stopped()
    {
        var voice = Voice(Constant(0.5f, 1f), AudioBus.Music);
        // The clip lasts one second but 1.6 s are rendered, so without looping its end would cut
        // the fade short.
        voice.Loop = true;
        voice.Play();
        Render(Rate / 10);

        voice.Stop(fadeSeconds: 1f);
        var fade = Render(Rate * 3 / 2);

        Assert.False(voice.IsPlaying);
        // Halfway through a one-second fade the level 0.5 must have halved to 0.25, so the fade is
        // linear in amplitude.
        Assert.Equal(0.25f * AudioMixer.Headroom, fade[Rate / 2], 0.01f);
        Assert.Equal(0f, fade[^1]);
    }

    [Fact]
    public void Music_ducks_a_few_decibels_under_loud_effects_and_comes_back()
    {
        var music = Voice(Constant(0.1f, 1f), AudioBus.Music);
        music.Loop = true;
        music.Play();
        var alone = Render(Rate / 2).Average();

        // Effects that cancel out pair by pair, so the pairs' average is the music alone.
        var buzz = Enumerable.Range(0, Rate).Select(i => i % 2 == 0 ? 0.5f : -0.5f).ToArray();
        Voice(new AudioClip("buzz", buzz, Rate), AudioBus.Effects).Play();
        // The buzz lasts exactly this render. Only its second half is averaged, once the ducking
        // has settled.
        var ducked = Render(Rate).Skip(Rate / 2).Average();
        // The buzz is over by now; the first one and a half seconds are left to the music's
        // recovery.
        var back = Render(Rate * 2).Skip(Rate * 3 / 2).Average();

        var duckDb = 20 * Math.Log10(alone / ducked);
        // As amplitude ratios, 2 dB is about 1.26 and 4.5 dB about 1.68.
        Assert.InRange(duckDb, 2.0, 4.5);
        Assert.Equal(alone, back, 1e-3);
    }

    private AudioVoice Voice(AudioClip clip, AudioBus bus)
    {
        var voice = backend.CreateVoice(clip);
        voice.Bus = bus;
        return voice;
    }

    private float[] Render(int samples)
    {
        var output = new float[samples];
        backend.Mixer.Render(output);
        return output;
    }

    private static AudioClip Constant(float level, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        Array.Fill(samples, level);
        return new AudioClip("constant", samples, Rate);
    }

    /// <summary>Full scale after a 5 ms rise from silence, as an authored clip starts.</summary>
    private static AudioClip Rising(float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Min(1f, i / (float)DeClick);
        return new AudioClip("rising", samples, Rate);
    }

    private static AudioClip Sine(float hertz, float amplitude, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(MathF.Tau * hertz * i / Rate);
        return new AudioClip("sine", samples, Rate);
    }
}
