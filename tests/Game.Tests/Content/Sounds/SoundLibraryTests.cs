/*
 * Holds the game's synthesised sounds to measurable standards: length, peak, loudness, fade-out,
 * frequency balance, distinctness and clean loops. The Synthesised fixture creates the set once
 * and waits for the background music, and the tests then share those clips, so none may alter
 * them. Measurements come from ClipMeasure, LoudnessMeter and the small helpers at the end, and
 * are compared with limits here or with targets in SoundLibrary.Definitions. The tests on
 * MusicTracks examine the written arrangements instead of the rendered audio.
 */
using MergeLegion.Engine.Audio;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Content.Sounds;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Content.Sounds;

/// <summary>The whole authored set, synthesised once for the class.</summary>
public sealed class SoundLibraryTests : IClassFixture<SoundLibraryTests.Synthesised>
{
    /// <summary>
    /// Decides which types are held to the music limits and feeds MusicTypes; a new track missing
    /// here would be tested as an effect and fail on its loop flag.
    /// </summary>
    private static readonly AudioType[] Music = [AudioType.Bg1, AudioType.Bg2, AudioType.Bg3, AudioType.Bg4, AudioType.Bg5];
    private readonly Synthesised set;

    public SoundLibraryTests(Synthesised set)
    {
        this.set = set;
    }

    public static TheoryData<AudioType> AllTypes => new(Enum.GetValues<AudioType>());

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Every_sound_has_one_audible_clip_of_a_sensible_length(AudioType type)
    {
        // Fails both when the type has no sound and when it has two.
        var sound = Assert.Single(set.Sounds, s => s.audioType == type);
        var clip = sound.clip!;
        var isMusic = Music.Contains(type);

        Assert.Equal(isMusic, sound.loop);
        Assert.InRange(clip.length, isMusic ? 60f : 0.03f, isMusic ? 120f : 2f);
        // The upper bound is the synthesiser's 0.9 peak plus a little room for float rounding.
        Assert.InRange(Peak(clip), 0.1f, 0.9001f);
        Assert.True(Rms(clip) > 0.02f, $"{type} is nearly silent");
        Assert.InRange(sound.volume, 0.1f, 1f);
    }

    [Fact]
    public void Effects_fade_out_before_their_clip_ends()
    {
        foreach (var sound in set.Sounds.Where(s => !s.loop))
        {
            // The last 20 samples must be near zero, because a waveform stopped at a higher level
            // ends in an audible click.
            var tail = sound.clip!.Data[^20..];
            Assert.True(tail.ToArray().Max(Math.Abs) < 0.02f, $"{sound.audioType} is cut off at its end");
        }
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Every_clip_is_made_to_its_loudness_without_a_clipped_sample(AudioType type)
    {
        var definition = SoundLibrary.Definitions.Single(d => d.Type == type);
        var clip = Clip(type);
        var samples = ClipMeasure.Pcm(clip);
        // Looping music is judged by its loudness over the whole track, a short effect by its
        // momentary loudness.
        var loudness = definition.Loop ? LoudnessMeter.Integrated(samples, clip.frequency) : LoudnessMeter.Momentary(samples, clip.frequency);

        // A sample at full scale counts as clipped, so the loudest one must stay at 32766 or
        // below.
        Assert.True(ClipMeasure.LoudestPcm(clip) < short.MaxValue, $"{type} has a clipped sample");
        Assert.True(Math.Abs(loudness - definition.Loudness) <= 2, $"{type} is at {loudness:F1} LUFS, its target {definition.Loudness} LUFS");
    }

    [Fact]
    public void The_table_puts_big_rewards_loudest_and_hits_clearly_above_the_music()
    {
        float Target(AudioType type) => SoundLibrary.Definitions.Single(d => d.Type == type).Loudness;
        var effects = SoundLibrary.Definitions.Where(d => !d.Loop).Select(d => d.Loudness).ToList();

        // Both rewards must equal the maximum, so they have to share one target, and raising any
        // other effect above it breaks the test.
        Assert.Equal(effects.Max(), Target(AudioType.NewUnlock));
        Assert.Equal(effects.Max(), Target(AudioType.Win));
        foreach (var hit in new[] { AudioType.Hit1, AudioType.Hit2 })
        {
            // The gap is checked against each track, so the loudest one decides: with music at
            // −20, a hit would need −16 or more.
            Assert.All(Music, music => Assert.True(Target(hit) - Target(music) >= 4, $"{hit} is not clearly above {music}"));
        }
    }

    [Fact]
    public void Effects_end_within_20_ms_of_their_last_sound()
    {
        foreach (var sound in set.Sounds.Where(s => !s.loop))
        {
            // Measures what follows the last sample of at least 0.001; at 44100 samples per
            // second, 20 ms is 882 samples.
            var tail = ClipMeasure.TailSeconds(ClipMeasure.Pcm(sound.clip!));
            Assert.True(tail < 0.02, $"{sound.audioType} keeps {tail * 1000:F0} ms of silence at its end");
        }
    }

    [Theory]
    [InlineData(AudioType.Hit1)]
    [InlineData(AudioType.Hit2)]
    [InlineData(AudioType.MaleDie)]
    [InlineData(AudioType.FemaleDie)]
    [InlineData(AudioType.MonsterDie)]
    [InlineData(AudioType.ReadyBoss)]
    public void Battle_impacts_carry_their_weight_where_small_speakers_play(AudioType type)
    {
        // A loss of 6 dB means that about a quarter of the sound's energy survives the band-pass.
        var loss = ClipMeasure.BandLossDb(ClipMeasure.Pcm(Clip(type)), 300f, 3000f);

        Assert.True(loss <= 6, $"{type} loses {loss:F1} dB outside 300 Hz to 3 kHz");
    }

    [Theory]
    [MemberData(nameof(MusicTypes))]
    public void Music_keeps_its_body_above_300_Hz(AudioType type)
    {
        var loss = ClipMeasure.BandLossDb(ClipMeasure.Pcm(Clip(type)), 300f, 20000f);

        // 7 dB leaves about a fifth of the energy, so music may hold more bass than the impacts
        // above.
        Assert.True(loss <= 7, $"{type} loses {loss:F1} dB through a 300 Hz high-pass");
    }

    [Theory]
    [InlineData(AudioType.Summon1, AudioType.Summon2)]
    [InlineData(AudioType.Summon1, AudioType.Summon3)]
    [InlineData(AudioType.Summon2, AudioType.Summon3)]
    [InlineData(AudioType.TankSwing1, AudioType.TankSwing2)]
    [InlineData(AudioType.TankSwing1, AudioType.TankSwing3)]
    [InlineData(AudioType.TankSwing2, AudioType.TankSwing3)]
    [InlineData(AudioType.MaleDie, AudioType.FemaleDie)]
    public void Variations_of_one_action_sound_distinct(AudioType first, AudioType second)
    {
        // Likeness is 1 for identical sounds, and comparing band energies per frame makes it
        // respond to timbre and timing instead of overall volume.
        var likeness = ClipMeasure.Likeness(ClipMeasure.Pcm(Clip(first)), ClipMeasure.Pcm(Clip(second)));

        Assert.True(likeness < 0.85, $"{first} and {second} are alike at {likeness:F2}");
    }

    [Theory]
    [MemberData(nameof(MusicTypes))]
    public void Music_joins_itself_without_a_click(AudioType type)
    {
        var data = set.Sounds.Single(s => s.audioType == type).clip!.Data;
        // When the clip loops, its last sample is followed by its first, so this is the step heard
        // at the join.
        var seam = Math.Abs(data[0] - data[^1]);
        var nearby = 0f;
        // Finds the largest step among the 63 at each end of the clip, as a measure of how fast
        // the wave moves there anyway.
        for (var i = 1; i < 64; i++)
        {
            nearby = Math.Max(nearby, Math.Abs(data[i] - data[i - 1]));
            nearby = Math.Max(nearby, Math.Abs(data[^i] - data[^(i + 1)]));
        }

        // The join may be twice as steep as its surroundings: with a nearby step of 0.03, a seam
        // up to 0.0601 passes. The small constant keeps a nearly silent join from failing on
        // rounding.
        Assert.True(seam <= nearby * 2f + 1e-4f, $"{type} jumps by {seam} at the loop, against at most {nearby} per sample around it");
    }

    public static TheoryData<AudioType> MusicTypes => new(Music);

    [Fact]
    public void The_tracks_differ_in_tempo_and_every_clip_is_its_own()
    {
        Assert.Equal(5, new[] { MusicTracks.Meadow, MusicTracks.March, MusicTracks.Anthem, MusicTracks.Chase, MusicTracks.Epic }.Select(m => m.Bpm).Distinct().Count());
        // Sample count and RMS together stand for a clip, so two clips that match in both count as
        // duplicates without a sample-by-sample comparison.
        var fingerprints = set.Sounds.Select(s => (s.clip!.samples, Rms(s.clip!))).ToList();
        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
    }

    [Fact]
    public void Every_track_runs_a_minute_through_its_sections_on_chords_of_its_own()
    {
        var tracks = new[] { MusicTracks.Meadow, MusicTracks.March, MusicTracks.Anthem, MusicTracks.Chase, MusicTracks.Epic };

        foreach (var track in tracks)
        {
            Assert.True(track.Length >= 60f, $"{track.Name} lasts {track.Length:F1} s");
            var names = track.Arrangement.Select(section => section.Name).Distinct().ToList();
            Assert.True(names.Count >= 3 && names.Contains("breakdown"), $"{track.Name} has only {string.Join(", ", names)}");
            // First cannot throw here, because the assertion above has already established that a
            // breakdown exists.
            var breakdown = track.Arrangement.First(section => section.Name == "breakdown");
            Assert.True(breakdown.Snare == "." || breakdown.Kick == ".", $"{track.Name}'s breakdown keeps the full drums");
        }

        // Sorting the distinct chords ignores order and repetition, so openings of A, B, A and B,
        // A give the same key and count as equal.
        var verses = tracks.Select(t => string.Join("|", t.Arrangement[0].Chords.Distinct().Order())).ToList();
        Assert.Equal(verses.Count, verses.Distinct().Count());
        var progressions = tracks.SelectMany(t => t.Arrangement.Select(section => string.Join("|", section.Chords))).Distinct().Count();
        // The sums match only if no progression is shared between tracks: with 3 and 4 distinct
        // ones and one in common, the sum is 7 but the overall count 6.
        Assert.Equal(tracks.Sum(t => t.Arrangement.Select(section => string.Join("|", section.Chords)).Distinct().Count()), progressions);
    }

    [Fact]
    public void Every_track_is_written_to_fill_its_loop_exactly()
    {
        // The capture must be in place before composing, since a track that misfits its loop is
        // noticed here through a logged warning; the composed result itself is not examined.
        using var log = new LogCapture();
        foreach (var track in new[] { MusicTracks.Meadow, MusicTracks.March, MusicTracks.Anthem, MusicTracks.Chase, MusicTracks.Epic })
        {
            MusicComposer.Compose(track);
        }

        Assert.Empty(log.Warnings);
    }

    private AudioClip Clip(AudioType type) => set.Sounds.Single(s => s.audioType == type).clip!;

    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var sample in clip.Data) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>
    /// Sums in double, because a minute of music adds up millions of small squares that a float
    /// total would round away.
    /// </summary>
    private static float Rms(AudioClip clip)
    {
        var sum = 0.0;
        foreach (var sample in clip.Data) sum += sample * sample;
        return (float)Math.Sqrt(sum / clip.samples);
    }

    /// <summary>The set as the game gets it, with the music that follows in the background waited for.</summary>
    public sealed class Synthesised
    {
        public Synthesised()
        {
            Sounds = SoundLibrary.CreateSounds();
            // Music clips finish loading after CreateSounds returns, and measuring one earlier
            // would read an incomplete clip. The two-minute limit turns a stalled synthesis into a
            // failure instead of a hang.
            Assert.True(SpinWait.SpinUntil(() => Sounds.All(s => s.clip!.isLoaded), TimeSpan.FromMinutes(2)), "the music never arrived");
        }

        public Sound[] Sounds { get; }
    }
}
