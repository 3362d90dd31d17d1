using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using Raylib_cs;

namespace MergeLegion.Desktop.Audio;

/// <summary>
/// Plays the game's sources through the system's sound device. Each clip is loaded into the device the
/// first time a voice needs it. Calls must come from the main thread, as all device calls do.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly AudioVoiceList voices = new();
    private readonly Dictionary<AudioClip, RaylibClip> clips = new(ReferenceEqualityComparer.Instance);
    private bool closed;

    private RaylibAudioBackend()
    {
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

        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Info("Audio: no sound device opened; sounds play silently.");
        return null;
    }

    public AudioVoice CreateVoice(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        if (!clips.TryGetValue(clip, out var loaded))
        {
            loaded = new RaylibClip(clip);
            clips.Add(clip, loaded);
        }

        var voice = new RaylibVoice(clip, loaded);
        voices.Add(voice);
        return voice;
    }

    public void Update(float realSeconds) => voices.Advance(realSeconds);

    /// <summary>Frees every voice and clip, then closes the device.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        voices.DisposeAll();
        foreach (var clip in clips.Values) clip.Dispose();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
