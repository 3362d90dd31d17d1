/*
 * Checks that the factory builds one AudioManager with a source for each sound type, and that
 * those sources play. Preferences, engine, audio backend and manager instance are static, so the
 * constructor replaces them before each test and Dispose clears the instance for whatever runs
 * next.
 */
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Content.Sounds;

namespace MergeLegion.Game.Tests.Content.Sounds;

public sealed class AudioManagerFactoryTests : IDisposable
{
    public AudioManagerFactoryTests()
    {
        Prefs.Use(new MemoryPrefsBackend());
        FrameLoop.ResetEngine();
        AudioDevice.Backend = new SilentAudioBackend();
        AudioManager.instance = null;
    }

    public void Dispose() => AudioManager.instance = null;

    [Fact]
    public void The_manager_gets_a_source_for_every_sound_once_per_run()
    {
        var manager = AudioManagerFactory.GetOrCreate();

        Assert.Same(manager, AudioManager.instance);
        Assert.Equal(Enum.GetValues<AudioType>().Length, manager.sounds.Length);
        Assert.All(manager.sounds, s => Assert.Same(s.clip, s.source!.clip));
        // A second call has to return the existing manager, and the search below proves that no
        // extra component was left in the engine.
        Assert.Same(manager, AudioManagerFactory.GetOrCreate());
        Assert.Single(EngineObject.FindObjectsOfType<AudioManager>());
    }

    [Fact]
    public void Every_sound_can_be_played_from_the_list_of_types()
    {
        var manager = AudioManagerFactory.GetOrCreate();

        foreach (var type in SoundLibrary.Types) manager.Play(type);

        Assert.All(manager.sounds, s => Assert.True(s.source!.isPlaying, $"{s.audioType} is not playing"));
    }
}
