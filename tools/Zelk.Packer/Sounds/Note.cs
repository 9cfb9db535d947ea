namespace Zelk.Packer.Sounds;

/// <summary>One tone, placed in beats, that glides from one frequency to another.</summary>
internal readonly record struct Note(double Start, double Length, double From, double To);
