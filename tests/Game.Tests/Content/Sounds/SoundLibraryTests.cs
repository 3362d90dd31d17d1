using MergeLegion.Engine.Audio;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Content.Sounds;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Content.Sounds;

/// <summary>The whole authored set, synthesised once for the class.</summary>
public sealed class SoundLibraryTests : IClassFixture<SoundLibraryTests.Synthesised>
{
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
        var sound = Assert.Single(set.Sounds, s => s.audioType == type);
        var clip = sound.clip!;
        var isMusic = Music.Contains(type);

        Assert.Equal(isMusic, sound.loop);
        Assert.InRange(clip.length, isMusic ? 8f : 0.05f, isMusic ? 30f : 2f);
        Assert.InRange(Peak(clip), 0.5f, 1f);
        Assert.True(Rms(clip) > 0.02f, $"{type} is nearly silent");
        Assert.InRange(sound.volume, 0.1f, 1f);
    }

    [Fact]
    public void Effects_fade_out_before_their_clip_ends()
    {
        foreach (var sound in set.Sounds.Where(s => !s.loop))
        {
            var tail = sound.clip!.Data[^20..];
            Assert.True(tail.ToArray().Max(Math.Abs) < 0.02f, $"{sound.audioType} is cut off at its end");
        }
    }

    [Theory]
    [MemberData(nameof(MusicTypes))]
    public void Music_joins_itself_without_a_click(AudioType type)
    {
        var data = set.Sounds.Single(s => s.audioType == type).clip!.Data;
        var seam = Math.Abs(data[0] - data[^1]);
        var nearby = 0f;
        for (var i = 1; i < 64; i++)
        {
            nearby = Math.Max(nearby, Math.Abs(data[i] - data[i - 1]));
            nearby = Math.Max(nearby, Math.Abs(data[^i] - data[^(i + 1)]));
        }

        Assert.True(seam <= nearby * 2f + 1e-4f, $"{type} jumps by {seam} at the loop, against at most {nearby} per sample around it");
    }

    public static TheoryData<AudioType> MusicTypes => new(Music);

    [Fact]
    public void The_tracks_differ_in_tempo_and_every_clip_is_its_own()
    {
        Assert.Equal(5, new[] { MusicTracks.Meadow, MusicTracks.March, MusicTracks.Anthem, MusicTracks.Chase, MusicTracks.Epic }.Select(m => m.Bpm).Distinct().Count());
        var fingerprints = set.Sounds.Select(s => (s.clip!.samples, Rms(s.clip!))).ToList();
        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
    }

    [Fact]
    public void Every_track_is_written_to_fill_its_loop_exactly()
    {
        using var log = new LogCapture();
        foreach (var track in new[] { MusicTracks.Meadow, MusicTracks.March, MusicTracks.Anthem, MusicTracks.Chase, MusicTracks.Epic })
        {
            MusicComposer.Compose(track);
        }

        Assert.Empty(log.Warnings);
    }

    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var sample in clip.Data) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    private static float Rms(AudioClip clip)
    {
        var sum = 0.0;
        foreach (var sample in clip.Data) sum += sample * sample;
        return (float)Math.Sqrt(sum / clip.samples);
    }

    public sealed class Synthesised
    {
        public Sound[] Sounds { get; } = SoundLibrary.CreateSounds();
    }
}
