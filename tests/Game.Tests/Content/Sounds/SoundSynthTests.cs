/*
 * Tests the synthesiser from note names up to whole recipes by measuring the samples it renders.
 * Most tests build a small recipe, often through the Render helper, and judge the clip by simple
 * numbers: rising zero crossings for pitch, the mean squared step for brightness and the highest
 * sample for level. The rest compare two renders of equivalent input with each other.
 */
using MergeLegion.Engine.Audio;
using MergeLegion.Game.Content.Sounds;

namespace MergeLegion.Game.Tests.Content.Sounds;

public sealed class SoundSynthTests
{
    private const int Rate = SoundSynth.SampleRate;

    /// <summary>
    /// The rows cover a natural, a sharp, a flat and a lower-case letter.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#5", 554.37f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("e2", 82.41f)]
    public void Note_names_give_their_frequencies(string name, float hertz)
    {
        Assert.True(Pitch.TryParse(name, out var parsed));
        Assert.Equal(hertz, parsed, 0.01f);
    }

    /// <summary>
    /// Each row breaks one rule: empty text, a letter outside A to G, a missing octave, a non-digit
    /// octave and a negative one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    [InlineData("D-1")]
    public void Bad_note_names_are_refused(string name) => Assert.False(Pitch.TryParse(name, out _));

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void A_held_tone_sounds_at_its_pitch_and_reaches_the_recipe_peak(Waveform wave)
    {
        var clip = Render(1f, new Tone { Wave = wave, Hold = 1f, From = 220f, Envelope = Envelope.Held(0.001f, 0.001f) });

        // A wave crosses zero upwards once per cycle, so one second at 220 Hz gives about 220
        // crossings, with two to spare for the ends.
        Assert.InRange(RisingZeroCrossings(clip, 0, Rate), 218, 222);
        Assert.Equal(0.9f, clip.Data.ToArray().Max(Math.Abs), 0.001f);
    }

    [Fact]
    public void A_glide_moves_the_pitch_from_start_to_end()
    {
        var clip = Render(1f, new Tone { Hold = 1f, From = 200f, To = 800f, Envelope = Envelope.Held(0.001f, 0.001f) });

        // A steady 200 Hz would give 20 crossings in a tenth of a second and 800 Hz would give 80;
        // the ranges leave room for the pitch moving within each window.
        Assert.InRange(RisingZeroCrossings(clip, 0, Rate / 10), 19, 23);
        Assert.InRange(RisingZeroCrossings(clip, Rate * 9 / 10, Rate), 74, 80);
    }

    [Fact]
    public void A_lowpass_takes_the_edge_off_a_saw()
    {
        var saw = new Tone { Wave = Waveform.Saw, Hold = 0.5f, From = 110f, Envelope = Envelope.Held() };
        var plain = Render(0.5f, saw);
        var filtered = Render(0.5f, saw with { Filter = Filter.Lowpass(300f) });

        Assert.True(MeanSquaredStep(filtered) < MeanSquaredStep(plain) * 0.1f);
    }

    [Fact]
    public void A_looping_recipe_wraps_a_tail_that_passes_the_end_around_to_the_start()
    {
        // The tone runs from 0.8 s to 1.2 s in a one-second clip, so a loop carries its last 0.2 s
        // to the start, while the plain clip must stay exactly silent there.
        var late = new Tone { Start = 0.8f, Hold = 0.4f, From = 300f, Envelope = Envelope.Held() };

        var looped = SoundSynth.Render(new SoundRecipe("looped", 1f, [late], Loop: true));
        var cut = SoundSynth.Render(new SoundRecipe("cut", 1f, [late]));

        Assert.True(Loudness(looped, 0, Rate / 10) > 0.3f);
        Assert.Equal(0f, Loudness(cut, 0, Rate / 10));
    }

    [Fact]
    public void A_phrase_sounds_at_each_of_its_times_as_if_written_out_and_wraps_in_a_loop()
    {
        var tone = new Tone { Hold = 0.2f, From = 300f, Envelope = Envelope.Held() };
        // The third onset at 0.9 s passes the end by 0.1 s, so the comparison includes a wrapped
        // tone.
        var written = SoundSynth.Render(new SoundRecipe("written", 1f, [tone, tone with { Start = 0.5f }, tone with { Start = 0.9f }], Loop: true));
        var phrased = SoundSynth.Render(new SoundRecipe("phrased", 1f, [], Loop: true, Phrases: [new SoundPhrase([tone], [0f, 0.5f, 0.9f])]));

        var difference = written.Data.ToArray().Zip(phrased.Data.ToArray(), (a, b) => Math.Abs(a - b)).Max();
        Assert.True(difference < 1e-5f, $"the phrase differs from the written-out tones by {difference}");
        Assert.True(Loudness(phrased, 0, Rate / 20) > 0.3f);
    }

    [Fact]
    public void Rendering_is_the_same_every_time_and_in_parallel()
    {
        var recipe = CombatSounds.Hit2();
        var once = SoundSynth.Render(recipe).Data.ToArray();
        // Index 1 is this recipe's place in the input, so RenderAll must keep its order. The
        // comparison is exact, and any dependence on timing or on neighbouring recipes would fail
        // it.
        var again = SoundSynth.RenderAll([CombatSounds.Hit1(), recipe])[1].Data.ToArray();

        Assert.Equal(once, again);
    }

    private static AudioClip Render(float length, Tone tone) => SoundSynth.Render(new SoundRecipe("test", length, [tone]));

    private static int RisingZeroCrossings(AudioClip clip, int from, int to)
    {
        var data = clip.Data;
        var count = 0;
        for (var i = from + 1; i < to; i++)
        {
            // Counting a zero sample as positive makes a wave that lands exactly on zero count
            // once.
            if (data[i - 1] < 0f && data[i] >= 0f) count++;
        }

        return count;
    }

    /// <summary>Large for sharp edges (high overtones), small for smooth waves.</summary>
    private static float MeanSquaredStep(AudioClip clip)
    {
        var data = clip.Data;
        var sum = 0f;
        for (var i = 1; i < data.Length; i++) sum += (data[i] - data[i - 1]) * (data[i] - data[i - 1]);
        return sum / data.Length;
    }

    /// <summary>
    /// Gives the highest absolute sample from the first index up to, but not including, the second;
    /// it is a peak, not a perceived loudness.
    /// </summary>
    private static float Loudness(AudioClip clip, int from, int to)
    {
        var peak = 0f;
        for (var i = from; i < to; i++) peak = Math.Max(peak, Math.Abs(clip.Data[i]));
        return peak;
    }
}
