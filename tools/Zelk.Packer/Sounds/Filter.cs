using System;

namespace Zelk.Packer.Sounds;

/// <summary>A two-pole filter whose cut-off may change from sample to sample.</summary>
internal struct Filter
{
    private const double DAMPING = 1.3;
    private const double HIGHEST_CUTOFF = Synthesiser.SAMPLE_RATE * 0.45;

    private double bandState;
    private double lowState;

    /// <summary>Splits the next sample into what lies below, around and above the cut-off.</summary>
    public (double Low, double Band, double High) Split(double sample, double cutoff)
    {
        double gain = Math.Tan(Math.PI * Math.Min(cutoff, HIGHEST_CUTOFF) / Synthesiser.SAMPLE_RATE);
        double high = (sample - (DAMPING + gain) * bandState - lowState) / (1 + gain * (gain + DAMPING));
        double band = gain * high + bandState;
        double low = gain * band + lowState;
        bandState = gain * high + band;
        lowState = gain * band + low;
        return (low, band, high);
    }
}
