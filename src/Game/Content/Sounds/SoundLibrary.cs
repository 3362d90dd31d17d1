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

    /// <summary>The manager's authored entries, with every clip synthesised.</summary>
    public static Sound[] CreateSounds()
    {
        var clips = Synthesise(Definitions);
        var sounds = new Sound[clips.Length];
        for (var i = 0; i < clips.Length; i++)
        {
            var definition = Definitions[i];
            sounds[i] = new Sound { audioType = definition.Type, clip = clips[i], volume = definition.Volume, pitch = definition.Pitch, loop = definition.Loop };
        }

        Log.Info($"Audio: {clips.Length} clips synthesised.");
        return sounds;
    }
}
