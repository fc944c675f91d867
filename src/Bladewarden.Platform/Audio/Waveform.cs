/*
 * Lists five wave shapes; Sine is 0, so it is the default.
 */
namespace Bladewarden.Platform.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
