using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Audio;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, one entry per <see cref="AudioType"/>, and their synthesis at start-up,
/// spread over every core: the effects in a fraction of a second, the music on workers behind them.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// The loudness of every sound, in LUFS at volume 1 (before the master bus's headroom): the big
    /// rewards loudest, the battle's hits and deaths clearly above the music, the busy small sounds
    /// (swings, shots, clicks) under them so a full battle stays readable.
    /// </summary>
    public static IReadOnlyList<SoundDefinition> Definitions { get; } =
    [
        new(AudioType.Bg1, MusicComposer.Compose(MusicTracks.Meadow), -22f, Loop: true),
        new(AudioType.Bg2, MusicComposer.Compose(MusicTracks.March), -22f, Loop: true),
        new(AudioType.Bg3, MusicComposer.Compose(MusicTracks.Anthem), -22f, Loop: true),
        new(AudioType.Bg4, MusicComposer.Compose(MusicTracks.Chase), -22f, Loop: true),
        new(AudioType.Bg5, MusicComposer.Compose(MusicTracks.Epic), -22f, Loop: true),
        new(AudioType.NewUnlock, InterfaceSounds.NewUnlock(), -11f),
        new(AudioType.Win, StingerSounds.Win(), -11f),
        new(AudioType.ReadyBoss, StingerSounds.ReadyBoss(), -12f),
        new(AudioType.Merge, InterfaceSounds.Merge(), -13f),
        new(AudioType.Ready, StingerSounds.Ready(), -13f),
        new(AudioType.Loose, StingerSounds.Loose(), -14f),
        new(AudioType.StartBtn, InterfaceSounds.StartButton(), -15f),
        new(AudioType.MaleDie, CombatSounds.MaleDie(), -15f),
        new(AudioType.FemaleDie, CombatSounds.FemaleDie(), -15f),
        new(AudioType.MonsterDie, CombatSounds.MonsterDie(), -15f),
        new(AudioType.Hit1, CombatSounds.Hit1(), -16f),
        new(AudioType.Hit2, CombatSounds.Hit2(), -16f),
        new(AudioType.Summon1, InterfaceSounds.Summon1(), -16f),
        new(AudioType.Summon2, InterfaceSounds.Summon2(), -16f),
        new(AudioType.Summon3, InterfaceSounds.Summon3(), -16f),
        new(AudioType.TankSwing1, CombatSounds.SwordSwing(), -18f),
        new(AudioType.TankSwing2, CombatSounds.ClubSwing(), -18f),
        new(AudioType.TankSwing3, CombatSounds.Flourish(), -18f),
        new(AudioType.RangeAcherShoot, CombatSounds.ArcherShoot(), -18f),
        new(AudioType.RangeMageShoot, CombatSounds.MageShoot(), -18f),
        new(AudioType.NormalBtn, InterfaceSounds.NormalButton(), -21f),
    ];

    /// <summary>Every sound identifier, effects and music alike, in their numeric order (for the sound gallery).</summary>
    public static IReadOnlyList<AudioType> Types { get; } = Enum.GetValues<AudioType>();

    /// <summary>Renders every clip, spread over the processor's cores.</summary>
    public static AudioClip[] Synthesise(IReadOnlyList<SoundDefinition> definitions)
    {
        var recipes = new SoundRecipe[definitions.Count];
        for (var i = 0; i < recipes.Length; i++) recipes[i] = definitions[i].Recipe with { Loudness = definitions[i].Loudness };
        return SoundSynth.RenderAll(recipes);
    }

    private static readonly SoundDefinition[] Effects = Definitions.Where(d => !d.Loop).ToArray();

    private static readonly SoundDefinition[] Music = Definitions.Where(d => d.Loop).ToArray();

    /// <summary>The clips are immutable, so they are synthesised once per run whatever the number of managers.</summary>
    private static readonly Lazy<AudioClip[]> EffectClips = new(() => Synthesise(Effects));

    /// <summary>Minutes of music take longer than the effects: they are made on workers while the game already runs.</summary>
    private static readonly Lazy<Task<AudioClip[]>> MusicClips = new(() => Task.Run(() => Synthesise(Music)));

    /// <summary>Starts the effects' synthesis on a worker so it overlaps the host's own start-up (window, font).</summary>
    public static void BeginSynthesis() => Task.Run(static () => EffectClips.Value);

    /// <summary>
    /// Starts the music's synthesis on workers; the host calls it once the first frame is shown, so the
    /// music does not hold the first frame up. Otherwise it starts when a track is first asked to play.
    /// </summary>
    public static void BeginMusicSynthesis() => _ = MusicClips.Value;

    /// <summary>Whether the music has been made (its sources take it over on their next frame).</summary>
    public static bool MusicReady => MusicClips.IsValueCreated && MusicClips.Value.IsCompletedSuccessfully;

    /// <summary>
    /// The manager's authored entries, each with its synthesised clip. The effects are waited for; the
    /// music tracks get clips that fill in once their background synthesis is done, and a track asked
    /// to play before that starts as soon as it is there.
    /// </summary>
    public static Sound[] CreateSounds()
    {
        var firstTime = !EffectClips.IsValueCreated;
        var effects = EffectClips.Value;
        var sounds = new Sound[Definitions.Count];
        for (int i = 0, effect = 0, track = 0; i < sounds.Length; i++)
        {
            var definition = Definitions[i];
            var clip = definition.Loop ? InBackground(definition, track++) : effects[effect++];
            sounds[i] = new Sound { audioType = definition.Type, clip = clip, pitch = definition.Pitch, loop = definition.Loop };
        }

        if (firstTime) Log.Info($"Audio: {effects.Length} effects synthesised; {Music.Length} music tracks follow in the background.");
        return sounds;
    }

    private static AudioClip InBackground(SoundDefinition definition, int track) =>
        AudioClip.InBackground(definition.Recipe.Name, SoundSynth.SampleRate, () => MusicClips.Value.ContinueWith(done => done.Result[track], TaskScheduler.Default));
}
