namespace Zelk.UI;

/// <summary>How strongly a <see cref="BlurEffect"/> blurs.</summary>
public sealed class BlurData
{
    /// <summary>The radius before any growth.</summary>
    public float blur_size;

    public int blur_iteration;

    /// <summary>What the size of the picture is divided by first; less than 1 counts as 1.</summary>
    public int blur_down_sample;

    /// <summary>How much the radius grows with each iteration, as a share of <see cref="blur_size"/>.</summary>
    public float blur_spread;
}
