/*
 * Selects how ToneRenderer turns a tone's phase, or noise seed, into samples.
 */
namespace MergeLegion.Game.Content.Sounds;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
