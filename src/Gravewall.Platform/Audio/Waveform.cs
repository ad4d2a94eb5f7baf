namespace Gravewall.Platform;

/// <summary>The shape an oscillator repeats. Noise holds a fresh random value for each cycle, so its frequency sets how bright it is.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
