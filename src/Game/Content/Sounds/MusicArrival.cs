using MergeLegion.Engine.Core;
using MergeLegion.Game.Audio;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>Beside the audio manager while its music is being synthesised: hands the tracks over once they are ready, then goes.</summary>
public sealed class MusicArrival : Component
{
    protected override void Update()
    {
        if (SoundLibrary.ReadyMusic is not { } music) return;
        var manager = GetComponent<AudioManager>();
        var track = 0;
        foreach (var definition in SoundLibrary.Definitions)
        {
            if (definition.Loop) manager?.MusicArrived(definition.Type, music[track++]);
        }

        Destroy(this);
    }
}
