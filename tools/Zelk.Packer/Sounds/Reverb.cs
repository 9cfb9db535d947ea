/*
 * Adds echoes to the samples in place. Each echo loop in AddEcho hears the dry input and adds to a
 * shared room buffer, Smear then passes over that buffer once per delay, and only at the end is it
 * mixed in. The array is not lengthened, so the caller must leave space for the tail.
 */
using System;

namespace Zelk.Packer.Sounds;

/// <summary>Puts a sound in a room: parallel damped echoes, smeared until no single one is heard.</summary>
internal static class Reverb
{
    public const double TAIL_SECONDS = 1.2;

    private const double FEEDBACK = 0.78;
    private const double DAMPING = 0.3;
    private const double DIFFUSION = 0.5;

    // Delays in samples. They are primes, so that the echoes never line up.
    private static ReadOnlySpan<int> Echoes => [809, 877, 937, 1013, 1087, 1171];
    private static ReadOnlySpan<int> Smears => [401, 317, 163];

    public static void Apply(double[] samples, double level)
    {
        double[] room = new double[samples.Length];
        foreach (int delay in Echoes)
            AddEcho(samples, room, delay);
        foreach (int delay in Smears)
            Smear(room, delay);
        for (int i = 0; i < samples.Length; i++)
            samples[i] += room[i] * level / Echoes.Length;
    }

    private static void AddEcho(double[] samples, double[] room, int delay)
    {
        double[] line = new double[delay];
        double damped = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // Holds what was stored one delay ago; it must be read before the new value overwrites
            // it.
            ref double echo = ref line[i % delay];
            room[i] += echo;
            // Each trip round the loop passes this low-pass, so high tones die sooner.
            damped += (echo - damped) * (1 - DAMPING);
            echo = samples[i] + damped * FEEDBACK;
        }
    }

    private static void Smear(double[] room, int delay)
    {
        double[] line = new double[delay];
        for (int i = 0; i < room.Length; i++)
        {
            ref double delayed = ref line[i % delay];
            // A single 1 comes out as -0.5, then as 0.75 one delay later, then as 0.375.
            double fed = room[i] + delayed * DIFFUSION;
            room[i] = delayed - fed * DIFFUSION;
            delayed = fed;
        }
    }
}
