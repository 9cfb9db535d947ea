namespace Battle;

/// <summary>A colour with channels from 0 to 1.</summary>
public interface IColor
{
    float r { get; }
    float g { get; }
    float b { get; }
    float a { get; }
}
