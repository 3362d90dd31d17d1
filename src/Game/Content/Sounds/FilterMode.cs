/*
 * Selects a filter's response; None is the enum's zero default.
 */
namespace MergeLegion.Game.Content.Sounds;

public enum FilterMode
{
    None,
    Lowpass,
    Bandpass,
    Highpass,
}
