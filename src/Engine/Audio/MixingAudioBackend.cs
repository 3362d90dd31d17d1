namespace MergeLegion.Engine.Audio;

/// <summary>
/// A backend whose voices play into an <see cref="AudioMixer"/>: the sound device pulls the mix from
/// it, and an offline recording renders it block by block. Playing states run in real time as in the
/// silent backend, so the game sees the same thing whichever backend plays.
/// </summary>
public sealed class MixingAudioBackend : IAudioBackend
{
    private readonly AudioVoiceList voices = new();

    public AudioMixer Mixer { get; } = new();

    public AudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new MixedVoice(clip, Mixer);
        voices.Add(voice);
        return voice;
    }

    public void Update(float realSeconds) => voices.Advance(realSeconds);

    public void Dispose() => voices.DisposeAll();

    private sealed class MixedVoice : AudioVoice
    {
        private readonly AudioMixer mixer;
        private readonly MixerChannel channel;

        public MixedVoice(AudioClip clip, AudioMixer mixer)
            : base(clip)
        {
            this.mixer = mixer;
            channel = mixer.Open(clip);
        }

        protected override void OnPlay()
        {
            channel.Loop = Loop;
            channel.Bus = Bus;
            channel.Play();
        }

        protected override void OnStop(float fadeSeconds) => channel.Stop(fadeSeconds);

        protected override void OnPause() => channel.Pause();

        protected override void OnResume() => channel.Resume();

        protected override void OnVolumeChanged() => channel.Volume = Volume;

        protected override void OnPitchChanged() => channel.Pitch = Pitch;

        protected override void OnLoopChanged() => channel.Loop = Loop;

        protected override void OnBusChanged() => channel.Bus = Bus;

        protected override void OnDispose() => mixer.Close(channel);
    }
}
