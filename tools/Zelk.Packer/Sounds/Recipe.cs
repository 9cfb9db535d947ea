/*
 * Reads a sound's text line by line into settings and voices, which Synthesiser then renders.
 * Parse strips the comment, cuts the line into words and hands them to Read, which knows a setting
 * or voice line by its first word and its count of words and takes all else as notes. Notes go to
 * the voice added last, so a voice line must come before them. A word that cannot be read ends the
 * parse with a FormatException that names the line.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;

namespace Zelk.Packer.Sounds;

/// <summary>A sound as its text describes it: a few settings, then voices, each followed by its notes.</summary>
internal sealed partial class Recipe
{
    private const double SECONDS_PER_MINUTE = 60;
    private const double CONCERT_PITCH = 440;
    private const int CONCERT_OCTAVE = 4;
    private const int SEMITONES_PER_OCTAVE = 12;
    /// <summary>
    /// The position of a letter is its semitone above C, the blanks standing for the black keys: D
    /// is 2, E 4, F 5, A 9.
    /// </summary>
    private const string SCALE = "C D EF G A B";

    /// <summary>
    /// In beats; it holds for the words that follow, across lines, until a word sets another or a
    /// new voice begins.
    /// </summary>
    private double noteLength = 1;

    public List<Voice> Voices { get; } = [];
    public double SecondsPerBeat { get; private set; } = 1;

    /// <summary>The level of the loudest sample.</summary>
    public double Volume { get; private set; } = 0.6;

    public double Reverb { get; private set; }

    /// <summary>Whether what rings on after the last beat is folded back onto the beginning.</summary>
    public bool IsLoop { get; private set; }

    public static Recipe Parse(string text)
    {
        var recipe = new Recipe();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                recipe.Read(Comment().Replace(line, "").Split([' ', '\t', '\r', '|'],
                    StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException error)
            {
                throw new FormatException($"line {index + 1}: {error.Message}");
            }
        }
        // Rests alone do not count. Render relies on this check, since it takes a maximum over the
        // voices, which throws on an empty list.
        return recipe.Voices.Any(voice => voice.Notes.Count > 0) ? recipe : throw new FormatException("no notes");
    }

    public static double Transpose(double frequency, double semitones) =>
        frequency * Math.Pow(2, semitones / SEMITONES_PER_OCTAVE);

    // A '#' inside a word is a sharp.
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();

    [GeneratedRegex("^([A-G])([#b]?)([0-9])$")]
    private static partial Regex NoteName();

    private static double Number(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double number)
            ? number
            : throw new FormatException($"'{text}' is neither a note nor a number");

    private static double Frequency(string pitch)
    {
        if (NoteName().Match(pitch) is not { Success: true, Groups: var parts })
            return Number(pitch);

        int accidental = parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        int step = SCALE.IndexOf(parts[1].Value[0]) - SCALE.IndexOf('A') + accidental;
        // C#5 lies 0 - 9 + 1 = -8 semitones from A, plus 12 for the octave: 4 above 440 Hz, about
        // 554 Hz.
        return Transpose(CONCERT_PITCH, step + (Number(parts[3].Value) - CONCERT_OCTAVE) * SEMITONES_PER_OCTAVE);
    }

    private void Read(string[] words)
    {
        switch (words)
        {
            case []: break;
            case ["tempo", var beats]: SecondsPerBeat = SECONDS_PER_MINUTE / Number(beats); break;
            case ["volume", var level]: Volume = Math.Min(Number(level), 1); break;
            case ["reverb", var level]: Reverb = Number(level); break;
            case ["loop"]: IsLoop = true; break;
            case ["voice", var wave, .. var options]: AddVoice(wave, options); break;
            // A setting with a wrong count of words lands here too and fails as a note.
            default: Array.ForEach(words, AddNotes); break;
        }
    }

    private void AddVoice(string waveName, string[] options)
    {
        if (!Enum.TryParse(waveName, ignoreCase: true, out Wave wave))
            throw new FormatException($"'{waveName}' is not one of {string.Join(", ", Enum.GetNames<Wave>())}");

        var voice = new Voice(wave);
        foreach (string option in options)
        {
            if (option.Split('=') is not [var name, var value])
                throw new FormatException($"'{option}' is not name=value");
            voice.Set(name, Number(value));
        }
        Voices.Add(voice);
        noteLength = 1;
    }

    private void AddNotes(string word)
    {
        var voice = Voices.LastOrDefault() ?? throw new FormatException($"'{word}' stands before the first voice");
        string[] parts = word.Split(':', 2);
        if (parts is [_, var length])
            noteLength = Number(length);

        // 'C4+E4:2' adds two notes with the same start and '-:2' adds none, yet both move the
        // voice on by two beats.
        foreach (string tone in parts[0].Split('+').Where(tone => tone != "-"))
        {
            string[] glide = tone.Split('>', 2);
            // Without a '>' the last part is also the first, so the pitch stays put.
            voice.Notes.Add(new Note(voice.Beats, noteLength, Frequency(glide[0]), Frequency(glide[^1])));
        }
        voice.Beats += noteLength;
    }
}
