/*
 * Turns a running count of cycles into samples of one wave shape. Next must be called once per
 * sample, in order, because the position in the wave and the state of the noise filter carry over
 * from call to call; so each note needs an oscillator of its own. The square and the saw are built
 * from Saw, and the plucked string is summed from sines in Pluck.
 */
using System;

namespace Zelk.Packer.Sounds;

/// <summary>Produces the raw tone of one note, a sample at a time.</summary>
internal sealed class Oscillator(Wave wave, Random noise)
{
    private const double NOISE_GAIN = 3;
    private const double BELL_RATIO = 3.5;
    private const double BELL_BRIGHTNESS = 2;
    private const double BELL_MELLOWING = 4;
    private const int PLUCK_PARTIALS = 10;
    private const double PLUCK_MELLOWING = 1.8;

    /// <summary>
    /// Summing steps, instead of multiplying time by frequency, keeps the wave unbroken while the
    /// pitch glides.
    /// </summary>
    private double cycles;
    private Filter colour;

    public double Next(double frequency, double time)
    {
        double step = frequency / Synthesiser.SAMPLE_RATE;
        cycles += step;
        double angle = Math.Tau * cycles;
        return wave switch
        {
            Wave.Sine => Math.Sin(angle),
            Wave.Triangle => 1 - 4 * Math.Abs((cycles + 0.25) % 1 - 0.5),
            Wave.Square => (Saw(cycles + 0.5, step) - Saw(cycles, step)) / 2,
            Wave.Saw => Saw(cycles, step),
            Wave.Noise => NOISE_GAIN * colour.Split(noise.NextDouble() * 2 - 1, frequency).Band,
            Wave.Pluck => Pluck(angle, step, time),
            _ => Math.Sin(angle + BELL_BRIGHTNESS * Math.Exp(-BELL_MELLOWING * time) * Math.Sin(angle * BELL_RATIO)),
        };
    }

    // The jump is rounded off over two samples; a sharp one would alias into harsh stray tones.
    private static double Saw(double cycles, double step)
    {
        double phase = cycles % 1;
        double rounding = phase < step ? Math.Pow(1 - phase / step, 2)
            : phase > 1 - step ? -Math.Pow(1 - (1 - phase) / step, 2)
            : 0;
        return 2 * phase - 1 + rounding;
    }

    // Like a string, it loses its high partials first.
    private static double Pluck(double angle, double step, double time)
    {
        double fade = Math.Exp(-PLUCK_MELLOWING * time);
        double level = 1;
        double sum = 0;
        // Partials stop below half the sample rate, beyond which they would alias: at 4000 Hz the
        // step is 0.125, so three sound.
        for (int partial = 1; partial <= PLUCK_PARTIALS && partial * step < 0.5; partial++)
        {
            level *= fade;
            sum += level * Math.Sin(angle * partial) / (partial * Math.Sqrt(partial));
        }
        return sum;
    }
}
