/*
 * Mixes the notes of each voice into one buffer of doubles and makes a 16-bit WAV of it. Render
 * finds the length, has the two Play methods add the notes, then applies reverb, folding and
 * encoding in that order: reverb comes before Fold so that its tail wraps round too, and Encode
 * comes last because it scales to the peak of the finished mix.
 */
using System;
using System.IO;
using System.Linq;

namespace Zelk.Packer.Sounds;

/// <summary>Plays a recipe into a mono WAV file.</summary>
internal static class Synthesiser
{
    public const int SAMPLE_RATE = 32000;

    private const double LONGEST_SECONDS = 600;
    private const double VIBRATO_HERTZ = 5.5;
    /// <summary>
    /// A fixed seed repeats the same noise in each render. The voices share one generator, so
    /// adding a noise note changes the noise of those after it.
    /// </summary>
    private const int NOISE_SEED = 1;

    private const int WAV_HEADER_REST = 36;
    private const int WAV_FORMAT_SIZE = 16;
    private const short PLAIN_SAMPLES = 1;
    private const short CHANNELS = 1;
    private const short BITS_PER_SAMPLE = 16;

    public static byte[] Render(Recipe recipe)
    {
        double played = recipe.Voices.Max(voice => voice.Beats * voice.Repeat) * recipe.SecondsPerBeat;
        double tail = recipe.Voices.Max(voice => voice.Release) + (recipe.Reverb > 0 ? Reverb.TAIL_SECONDS : 0);
        // A length of 0 samples would make Fold divide by zero, and the negated comparison also
        // refuses NaN.
        if (Samples(played) == 0 || !(played + tail <= LONGEST_SECONDS))
            throw new FormatException($"a sound lasts more than 0 and at most {LONGEST_SECONDS} seconds");

        double[] samples = new double[Samples(played + tail) + 1];
        var noise = new Random(NOISE_SEED);
        foreach (var voice in recipe.Voices)
            Play(voice, recipe.SecondsPerBeat, noise, samples);
        if (recipe.Reverb > 0)
            Reverb.Apply(samples, recipe.Reverb);
        return Encode(recipe.IsLoop ? Fold(samples, Samples(played)) : samples, recipe.Volume);
    }

    private static int Samples(double seconds) => (int)Math.Round(seconds * SAMPLE_RATE);

    private static void Play(Voice voice, double secondsPerBeat, Random noise, double[] samples)
    {
        for (int round = 0; round < voice.Repeat; round++)
        {
            foreach (var note in voice.Notes)
            {
                // Rounds start a whole voice length apart; a release rings on into the next round,
                // since notes are added up.
                var target = samples.AsSpan(Samples((round * voice.Beats + note.Start) * secondsPerBeat));
                Play(voice, note, note.Length * secondsPerBeat, noise, target);
            }
        }
    }

    private static void Play(Voice voice, Note note, double held, Random noise, Span<double> target)
    {
        var oscillator = new Oscillator(voice.Wave, noise);
        var twin = new Oscillator(voice.Wave, noise);
        Filter lowPass = default, highPass = default;
        // A note without length or pitch is silent, which also keeps the divisions below from a
        // zero divisor.
        int count = held > 0 && note.From > 0 ? Math.Min(Samples(held + voice.Release), target.Length) : 0;
        for (int i = 0; i < count; i++)
        {
            double time = (double)i / SAMPLE_RATE;
            // Glides by equal ratios: halfway from 220 to 880 Hz it is at 440, and after the hold
            // it stays on the last pitch.
            double glided = note.From * Math.Pow(note.To / note.From, Math.Min(time / held, 1));
            double frequency = Recipe.Transpose(glided, voice.Vibrato * Math.Sin(Math.Tau * VIBRATO_HERTZ * time));
            double sample = oscillator.Next(frequency, time);
            if (voice.Detune > 0)
                sample = (sample + twin.Next(Recipe.Transpose(frequency, voice.Detune), time)) / 2;
            if (voice.LowPass > 0)
                sample = lowPass.Split(sample, voice.LowPass).Low;
            if (voice.HighPass > 0)
                sample = highPass.Split(sample, voice.HighPass).High;
            target[i] += sample * voice.Gain * voice.Envelope(time, held);
        }
    }

    private static double[] Fold(double[] samples, int length)
    {
        double[] loop = new double[length];
        // With a loop of 64000 samples, sample 64010 is added to sample 10.
        for (int i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    private static byte[] Encode(double[] samples, double volume)
    {
        double peak = samples.Max(Math.Abs);
        // With volume 0.6 and a peak of 2 the scale is about 9830, so the loudest sample becomes
        // 19660. Recipe caps the volume at 1, which keeps the cast to short in range; silence gets
        // scale 0 instead of a division by zero.
        double scale = peak > 0 ? volume * short.MaxValue / peak : 0;
        int dataSize = samples.Length * sizeof(short);

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(WAV_HEADER_REST + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(WAV_FORMAT_SIZE);
        // BinaryWriter takes the width of a field from its type, so a short here must stay a
        // short.
        writer.Write(PLAIN_SAMPLES);
        writer.Write(CHANNELS);
        writer.Write(SAMPLE_RATE);
        writer.Write(SAMPLE_RATE * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write(BITS_PER_SAMPLE);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (double sample in samples)
            writer.Write((short)Math.Round(sample * scale));
        return file.ToArray();
    }
}
