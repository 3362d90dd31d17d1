using MergeLegion.Game.Content.Sounds;

namespace MergeLegion.Bench.Audio;

/// <summary>
/// `bench -- audio-wav DIR`: every clip of the game rendered by its own synthesis and written as
/// DIR/&lt;AudioType&gt;.wav (mono 16-bit PCM), for listening and for outside tools, with a table of each
/// clip's figures as read back from the 16-bit samples.
/// </summary>
public sealed class ClipWavBench : IBenchCommand
{
    public string Name => "audio-wav";

    public int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: audio-wav DIR");
            return 2;
        }

        Directory.CreateDirectory(args[0]);
        var definitions = SoundLibrary.Definitions;
        var clips = SoundLibrary.Synthesise(definitions);
        Console.WriteLine(ClipFigures.Header);
        for (var i = 0; i < clips.Length; i++)
        {
            var type = definitions[i].Type;
            var pcm = clips[i].ToPcm16();
            var wav = new byte[WavEncoder.SizeOf(pcm.Length)];
            WavEncoder.Write(pcm, clips[i].frequency, wav);
            File.WriteAllBytes(Path.Combine(args[0], type + ".wav"), wav);
            var samples = Array.ConvertAll(pcm, s => s / (float)short.MaxValue);
            Console.WriteLine(ClipFigures.Of(type.ToString(), samples, clips[i].frequency, definitions[i].Loop));
        }

        Console.WriteLine($"audio-wav: {clips.Length} clips written to {Path.GetFullPath(args[0])}");
        return 0;
    }
}
