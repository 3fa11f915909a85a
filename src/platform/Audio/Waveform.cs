/*
 * Names four wave shapes, numbered from 0 in declaration order.
 */
namespace CoinLine.Platform.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
