/*
 * Each voice keeps up to two device handles, an alias for one-shot playback and a music stream for
 * looping, loaded on first use and kept until disposal. The base class's hooks drive them, and the
 * streaming flag decides which one pause, resume and advance act on. Handles come from the clip,
 * whose native memory the stream decodes from, so a voice must be disposed before its clip.
 */
using MergeLegion.Engine.Audio;
using Raylib_cs;

namespace MergeLegion.Desktop.Audio;

/// <summary>
/// A voice heard through the device. One-shot playback uses an alias of the clip's sound; a looping
/// voice plays a music stream with the device's own looping, so the loop joins without a gap.
/// </summary>
internal sealed class RaylibVoice : AudioVoice
{
    private readonly RaylibClip source;
    private Sound alias;
    private Music music;
    private bool hasAlias;
    private bool hasMusic;
    /// <summary>
    /// True while the music stream is the one in use. It differs from hasMusic, since a loaded
    /// stream stays loaded when the voice later plays as a one-shot.
    /// </summary>
    private bool streaming;

    public RaylibVoice(AudioClip clip, RaylibClip source)
        : base(clip)
    {
        this.source = source;
    }

    protected override void OnPlay()
    {
        StopDevice();
        streaming = Loop;
        if (streaming) StartStream(0f);
        else
        {
            EnsureAlias();
            ApplySettings();
            Raylib.PlaySound(alias);
        }
    }

    protected override void OnStop() => StopDevice();

    protected override void OnFinished() => StopDevice();

    protected override void OnPause()
    {
        if (streaming) Raylib.PauseMusicStream(music);
        else Raylib.PauseSound(alias);
    }

    protected override void OnResume()
    {
        if (streaming) Raylib.ResumeMusicStream(music);
        else Raylib.ResumeSound(alias);
    }

    protected override void OnAdvance()
    {
        // A music stream only keeps sounding while its buffers are refilled, so this must run
        // regularly; an alias needs no such call.
        if (streaming) Raylib.UpdateMusicStream(music);
    }

    protected override void OnVolumeChanged() => ApplySettings();

    protected override void OnPitchChanged() => ApplySettings();

    protected override void OnLoopChanged()
    {
        // The flag lives in this struct, which is passed to each update, so clearing it lets a
        // running stream end after its current pass.
        if (hasMusic) music.Looping = Loop;
        if (!Loop || streaming || !(IsPlaying || IsPaused)) return;

        // A one-shot that starts looping carries on as a stream from where it is.
        var paused = IsPaused;
        Raylib.StopSound(alias);
        streaming = true;
        StartStream(Time);
        // StartStream always begins playback, so a voice that was paused has to be paused again.
        if (paused) Raylib.PauseMusicStream(music);
    }

    protected override void OnDispose()
    {
        StopDevice();
        if (hasAlias) Raylib.UnloadSoundAlias(alias);
        if (hasMusic) Raylib.UnloadMusicStream(music);
        hasAlias = hasMusic = false;
    }

    private void StartStream(float position)
    {
        if (!hasMusic)
        {
            music = source.CreateMusic();
            hasMusic = true;
        }

        music.Looping = Loop;
        ApplySettings();
        Raylib.PlayMusicStream(music);
        if (position > 0f) Raylib.SeekMusicStream(music, position);
    }

    private void EnsureAlias()
    {
        if (hasAlias) return;
        alias = source.CreateAlias();
        hasAlias = true;
    }

    /// <summary>
    /// Settings reach only handles already loaded; that is why OnPlay and StartStream call this
    /// again after loading one.
    /// </summary>
    private void ApplySettings()
    {
        if (hasAlias)
        {
            Raylib.SetSoundVolume(alias, Volume);
            Raylib.SetSoundPitch(alias, Pitch);
        }

        if (hasMusic)
        {
            Raylib.SetMusicVolume(music, Volume);
            Raylib.SetMusicPitch(music, Pitch);
        }
    }

    private void StopDevice()
    {
        if (hasAlias) Raylib.StopSound(alias);
        if (hasMusic) Raylib.StopMusicStream(music);
    }
}
