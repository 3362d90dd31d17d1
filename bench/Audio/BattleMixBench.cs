using System.Globalization;
using MergeLegion.Bench.Battle;
using MergeLegion.Engine.Audio;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Sounds;
using MergeLegion.Game.Data;

namespace MergeLegion.Bench.Audio;

/// <summary>
/// `bench -- audio-battle FILE [stage]`: the staged 16 against 16 battle of the battle bench played once
/// with music and effects on, heard through the master bus the desktop plays through, rendered frame by
/// frame from the scene's load to a few seconds after the outcome and written as a 16-bit WAV. Prints the
/// mix's figures and, per sound, how many requests played and how many found their source still busy.
/// </summary>
public sealed class BattleMixBench : IBenchCommand
{
    private const int PerSide = 16;
    private const int AfterOutcomeFrames = 60 * 4;

    public string Name => "audio-battle";

    public int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: audio-battle FILE [stage]");
            return 2;
        }

        var clock = BattleBench.Start();
        if (args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var stage)) PlayerData.Stage = stage;
        var backend = new MixingAudioBackend();
        AudioDevice.Backend = backend;

        // Frames run faster than real time here, so the music made in the background is waited for first.
        SoundLibrary.BeginMusicSynthesis();
        SpinWait.SpinUntil(() => SoundLibrary.MusicReady);
        var tally = new Tally();
        AudioManagerFactory.GetOrCreate().soundRequested += tally.Count;

        var recording = new List<float>();
        var block = new float[backend.Mixer.SampleRate / 60];
        var limited = 1f;
        var battle = new StagedBattle(PerSide, clock)
        {
            AfterFrame = () =>
            {
                tally.NextFrame();
                backend.Mixer.Render(block);
                limited = Math.Min(limited, backend.Mixer.LimiterGain);
                recording.AddRange(block);
            },
        };
        battle.Play(1f, null);
        var outcome = GameManager.instance!.gameState;
        battle.Wait(AfterOutcomeFrames);

        var samples = recording.ToArray();
        var pcm = Array.ConvertAll(samples, v => (short)Math.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue));
        var wav = new byte[WavEncoder.SizeOf(pcm.Length)];
        WavEncoder.Write(pcm, backend.Mixer.SampleRate, wav);
        File.WriteAllBytes(args[0], wav);

        tally.Print();
        var figures = ClipFigures.Of("battle mix", samples, backend.Mixer.SampleRate, music: true);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mix: {figures.Seconds:F1} s, {outcome} on stage {PlayerData.Stage}, peak {figures.PeakDb:F2} dBFS, {figures.Lufs:F1} LUFS integrated, "
            + $"loudest 400 ms {LoudnessMeter.Momentary(samples, backend.Mixer.SampleRate):F1} LUFS, limiter down to {ClipFigures.Decibels(limited):F1} dB"));
        Console.WriteLine($"audio-battle: {tally.Played} of {tally.Requested} sound requests played, {tally.SameFrame} dropped in the frame their sound started, "
            + $"{tally.Requested - tally.Played - tally.SameFrame} while it still played; written to {Path.GetFullPath(args[0])}");
        backend.Dispose();
        return 0;
    }

    /// <summary>
    /// Requests per sound: how many started their source, and of those refused, how many came in the same
    /// frame as the start they found (one source per sound: only one of a volley of arrows is heard).
    /// </summary>
    private sealed class Tally
    {
        private readonly SortedDictionary<AudioType, (int Requested, int Played, int SameFrame)> counts = new();
        private readonly Dictionary<AudioType, int> startFrames = new();
        private int frame;

        public int Requested => counts.Values.Sum(c => c.Requested);

        public int Played => counts.Values.Sum(c => c.Played);

        public int SameFrame => counts.Values.Sum(c => c.SameFrame);

        public void NextFrame() => frame++;

        public void Count(AudioType type, bool played)
        {
            var (requested, started, sameFrame) = counts.GetValueOrDefault(type);
            if (played) startFrames[type] = frame;
            var withItsStart = !played && startFrames.GetValueOrDefault(type, -1) == frame;
            counts[type] = (requested + 1, started + (played ? 1 : 0), sameFrame + (withItsStart ? 1 : 0));
        }

        public void Print()
        {
            foreach (var (type, (requested, played, sameFrame)) in counts)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{type,-16} {played,4} of {requested,4} played ({100.0 * played / requested,3:F0} %), {sameFrame,4} dropped in their start's frame, {requested - played - sameFrame,4} while it played"));
            }
        }
    }
}
