namespace Zelk.Packer.Sounds;

/// <summary>The raw tones that a voice can be made of.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
    Pluck,
    Bell,
}
