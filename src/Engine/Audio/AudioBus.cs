namespace MergeLegion.Engine.Audio;

/// <summary>Which bus of the mix a source feeds: the effects bus, or the music bus that ducks under it.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
