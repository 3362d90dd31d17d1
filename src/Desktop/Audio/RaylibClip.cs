using System.Runtime.InteropServices;
using MergeLegion.Engine.Audio;
using Raylib_cs;

namespace MergeLegion.Desktop.Audio;

/// <summary>
/// A clip loaded into the device: a sound for one-shot playback (voices play aliases of it) and, once a
/// voice loops it, a WAV image in native memory that looping music streams decode from. The streams
/// read that memory while they play, so it lives as long as the clip.
/// </summary>
internal sealed unsafe class RaylibClip : IDisposable
{
    private readonly AudioClip clip;
    private byte* wav;
    private int wavSize;

    public RaylibClip(AudioClip clip)
    {
        this.clip = clip;
        var pcm = clip.ToPcm16();
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            Sound = Raylib.LoadSoundFromWave(wave);
        }
    }

    public Sound Sound { get; }

    public Sound CreateAlias() => Raylib.LoadSoundAlias(Sound);

    public Music CreateMusic()
    {
        if (wav == null)
        {
            var pcm = clip.ToPcm16();
            wavSize = WavEncoder.SizeOf(pcm.Length);
            wav = (byte*)NativeMemory.Alloc((nuint)wavSize);
            WavEncoder.Write(pcm, clip.frequency, new Span<byte>(wav, wavSize));
        }

        fixed (byte* type = ".wav\0"u8)
        {
            return Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavSize);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadSound(Sound);
        if (wav == null) return;
        NativeMemory.Free(wav);
        wav = null;
    }
}
