/*
 * Selects the formula in Oscillator.Next, where Triangle is the fallback case.
 */
namespace Vorgel.Art.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Saw,
    Square,
    Triangle,
}
