using MergeLegion.Engine.Core;
using MergeLegion.Game.Audio;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// Puts the audio manager into the scene with every authored sound. The manager outlives scene loads,
/// so later loads reuse it instead of synthesising the sounds again.
/// </summary>
public static class AudioManagerFactory
{
    public static AudioManager GetOrCreate()
    {
        if (!EngineObject.IsGone(AudioManager.instance)) return AudioManager.instance!;
        var holder = new GameObject(nameof(AudioManager));
        holder.SetActive(false);
        var manager = holder.AddComponent<AudioManager>();
        manager.sounds = SoundLibrary.CreateSounds();
        holder.SetActive(true);
        return manager;
    }
}
