using MergeLegion.Engine.Audio;

namespace MergeLegion.Game.Audio;

/// <summary>One authored sound: which it is, its clip and how it plays. The source is made when the manager is enabled.</summary>
public sealed class Sound
{
    public AudioType audioType;

    public AudioClip? clip;

    public float volume = 1f;

    public float pitch = 1f;

    /// <summary>The music tracks are the looping entries.</summary>
    public bool loop;

    public AudioSource? source;
}
