using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Audio;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, one entry per <see cref="AudioType"/>, and their synthesis at start-up,
/// spread over every core so the whole set is ready in a fraction of a second.
/// </summary>
public static class SoundLibrary
{
    private const float MusicVolume = 0.45f;

    public static IReadOnlyList<SoundDefinition> Definitions { get; } =
    [
        new(AudioType.Bg1, MusicComposer.Compose(MusicTracks.Meadow), MusicVolume, Loop: true),
        new(AudioType.Bg2, MusicComposer.Compose(MusicTracks.March), MusicVolume, Loop: true),
        new(AudioType.Bg3, MusicComposer.Compose(MusicTracks.Anthem), MusicVolume, Loop: true),
        new(AudioType.Bg4, MusicComposer.Compose(MusicTracks.Chase), MusicVolume, Loop: true),
        new(AudioType.Bg5, MusicComposer.Compose(MusicTracks.Epic), MusicVolume, Loop: true),
        new(AudioType.NormalBtn, InterfaceSounds.NormalButton(), 0.7f),
        new(AudioType.StartBtn, InterfaceSounds.StartButton(), 0.8f),
        new(AudioType.Summon1, InterfaceSounds.Summon("Summon1", 300f, "C6"), 0.7f),
        new(AudioType.Summon2, InterfaceSounds.Summon("Summon2", 340f, "E6"), 0.7f),
        new(AudioType.Summon3, InterfaceSounds.Summon("Summon3", 380f, "G6"), 0.7f),
        new(AudioType.Merge, InterfaceSounds.Merge(), 0.8f),
        new(AudioType.NewUnlock, InterfaceSounds.NewUnlock(), 0.85f),
        new(AudioType.TankSwing1, CombatSounds.Swing("TankSwing1", 0.14f, 500f, 2200f), 0.55f),
        new(AudioType.TankSwing2, CombatSounds.Swing("TankSwing2", 0.1f, 800f, 3000f), 0.55f),
        new(AudioType.TankSwing3, CombatSounds.Swing("TankSwing3", 0.16f, 2600f, 700f), 0.55f),
        new(AudioType.Hit1, CombatSounds.Hit1(), 0.6f),
        new(AudioType.Hit2, CombatSounds.Hit2(), 0.55f),
        new(AudioType.RangeAcherShoot, CombatSounds.ArcherShoot(), 0.55f),
        new(AudioType.RangeMageShoot, CombatSounds.MageShoot(), 0.5f),
        new(AudioType.MaleDie, CombatSounds.Cry("MaleDie", 190f, 90f, 800f, 0.8f), 0.7f),
        new(AudioType.FemaleDie, CombatSounds.Cry("FemaleDie", 430f, 240f, 1100f, 0.6f), 0.7f),
        new(AudioType.MonsterDie, CombatSounds.MonsterDie(), 0.75f),
        new(AudioType.Ready, StingerSounds.Ready(), 0.85f),
        new(AudioType.ReadyBoss, StingerSounds.ReadyBoss(), 0.9f),
        new(AudioType.Win, StingerSounds.Win(), 0.85f),
        new(AudioType.Loose, StingerSounds.Loose(), 0.85f),
    ];

    /// <summary>Every sound identifier, effects and music alike, in their numeric order (for the sound gallery).</summary>
    public static IReadOnlyList<AudioType> Types { get; } = Enum.GetValues<AudioType>();

    /// <summary>Renders every clip, spread over the processor's cores.</summary>
    public static AudioClip[] Synthesise(IReadOnlyList<SoundDefinition> definitions)
    {
        var recipes = new SoundRecipe[definitions.Count];
        for (var i = 0; i < recipes.Length; i++) recipes[i] = definitions[i].Recipe;
        return SoundSynth.RenderAll(recipes);
    }

    /// <summary>The clips are immutable, so they are synthesised once per run whatever the number of managers.</summary>
    private static readonly Lazy<AudioClip[]> EffectClips = new(() => Synthesise(Definitions.Where(d => !d.Loop).ToArray()));

    private static readonly Lazy<Task<AudioClip[]>> MusicClips = new(() => Task.Run(() => Synthesise(Definitions.Where(d => d.Loop).ToArray())));

    private static bool musicDeferred;

    /// <summary>Starts the effects' synthesis on a worker so it overlaps the host's own start-up (window, font).</summary>
    public static void BeginSynthesis() => Task.Run(() => EffectClips.Value);

    /// <summary>
    /// The music, most of the synthesis, waits for <see cref="BeginMusicSynthesis"/>: the window asks after its
    /// first frame, so the cores go to opening it first, and the tracks reach the manager as they are ready.
    /// </summary>
    public static void DeferMusic() => musicDeferred = true;

    /// <summary>Starts the music's synthesis on a worker.</summary>
    public static void BeginMusicSynthesis() => _ = MusicClips.Value;

    /// <summary>The music clips in the order of the looping definitions, once synthesised; null before.</summary>
    public static AudioClip[]? ReadyMusic => MusicClips.IsValueCreated && MusicClips.Value.IsCompletedSuccessfully ? MusicClips.Value.Result : null;

    /// <summary>Whether the music has not been asked for yet, so the sounds come without its clips.</summary>
    public static bool MusicPending => musicDeferred && !MusicClips.IsValueCreated;

    /// <summary>
    /// The manager's authored entries, each with its synthesised clip; the music's clips are missing while
    /// the music waits (<see cref="DeferMusic"/>) and come with <see cref="MusicArrival"/>.
    /// </summary>
    public static Sound[] CreateSounds()
    {
        var firstTime = !EffectClips.IsValueCreated;
        var effects = EffectClips.Value;
        var music = MusicPending ? null : MusicClips.Value.GetAwaiter().GetResult();
        var sounds = new Sound[Definitions.Count];
        var (effect, track) = (0, 0);
        for (var i = 0; i < sounds.Length; i++)
        {
            var definition = Definitions[i];
            var clip = definition.Loop ? music?[track++] : effects[effect++];
            sounds[i] = new Sound { audioType = definition.Type, clip = clip, volume = definition.Volume, pitch = definition.Pitch, loop = definition.Loop };
        }

        if (firstTime) Log.Info(music == null ? $"Audio: {effects.Length} clips synthesised, the music follows." : $"Audio: {effects.Length + music.Length} clips synthesised.");
        return sounds;
    }
}
