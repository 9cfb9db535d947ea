using System;
using System.Collections.Generic;

namespace Zelk.Packer.Sounds;

/// <summary>An instrument of a recipe and the notes it plays. Times are seconds, frequencies hertz.</summary>
internal sealed class Voice(Wave wave)
{
    /// <summary>An exponential fall has all but ended after this many of its time constants.</summary>
    private const double FALL_STEEPNESS = 5;

    public Wave Wave { get; } = wave;
    public List<Note> Notes { get; } = [];

    /// <summary>Beats from the voice's first note to the end of its last note or rest.</summary>
    public double Beats { get; set; }

    public double Gain { get; private set; } = 1;
    public double Release { get; private set; } = 0.05;
    public double LowPass { get; private set; }
    public double HighPass { get; private set; }

    /// <summary>Depth of the vibrato in semitones.</summary>
    public double Vibrato { get; private set; }

    /// <summary>Semitones between the voice and a second copy of it, which makes it sound wide.</summary>
    public double Detune { get; private set; }

    public int Repeat { get; private set; } = 1;

    private double Attack { get; set; } = 0.004;
    private double Decay { get; set; } = 0.2;
    private double Sustain { get; set; } = 1;

    public void Set(string option, double value)
    {
        switch (option)
        {
            case "gain": Gain = value; break;
            case "attack": Attack = value; break;
            case "decay": Decay = value; break;
            case "sustain": Sustain = value; break;
            case "release": Release = value; break;
            case "lowpass": LowPass = value; break;
            case "highpass": HighPass = value; break;
            case "vibrato": Vibrato = value; break;
            case "detune": Detune = value; break;
            case "repeat": Repeat = (int)value; break;
            default: throw new FormatException($"a voice has no option '{option}'");
        }
    }

    /// <summary>The loudness of a note at a time after its start, when it is held for so long.</summary>
    public double Envelope(double time, double held)
    {
        if (time > held)
            return Envelope(held, held) * Math.Pow(Math.Max(0, 1 - (time - held) / Release), 2);
        if (time <= Attack)
            return Attack > 0 ? time / Attack : 1;
        return Sustain + (1 - Sustain) * Math.Exp(-FALL_STEEPNESS * (time - Attack) / Decay);
    }
}
