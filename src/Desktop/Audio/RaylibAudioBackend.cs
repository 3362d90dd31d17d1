using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using Raylib_cs;

namespace MergeLegion.Desktop.Audio;

/// <summary>
/// Plays the game's mix through the system's sound device: one float stream whose callback, on the
/// device's own thread, pulls each block from the master bus (<see cref="AudioMixer"/>). Voices,
/// fades, ducking and the limiter all live in the mixer; the device only hears its output.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames per device block: about 23 ms, short enough that a sound answers its action at once.</summary>
    private const int BlockFrames = 1024;

    /// <summary>The mixer the device callback reads; a static because the callback is a plain function.</summary>
    private static AudioMixer? heard;

    private readonly MixingAudioBackend mixing = new();
    private readonly AudioStream stream;
    private bool closed;

    private RaylibAudioBackend()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream((uint)mixing.Mixer.SampleRate, 32, 1);
        heard = mixing.Mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>
    /// Opens the sound device; null when muted or when no device opens, and the host then plays
    /// through the silent backend.
    /// </summary>
    public static RaylibAudioBackend? TryCreate(bool mute)
    {
        if (mute)
        {
            Log.Info("Audio: muted from the command line; sounds play silently.");
            return null;
        }

        if (SoundDeviceProbe.MayHaveDevice())
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        }

        Log.Info("Audio: no sound device opened; sounds play silently.");
        return null;
    }

    public AudioVoice CreateVoice(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        return mixing.CreateVoice(clip);
    }

    public void Update(float realSeconds) => mixing.Update(realSeconds);

    /// <summary>Stops the stream, frees every voice, then closes the device.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        heard = null;
        mixing.Dispose();
        Raylib.CloseAudioDevice();
    }

    /// <summary>The device asks for the next frames; a failure plays silence rather than ending the game.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (heard is { } mixer) mixer.Render(output);
            else output.Clear();
        }
        catch (Exception)
        {
            output.Clear();
        }
    }
}
