namespace Zelk.Engine.Widgets;

/// <summary>What a panel does with what reaches past its clip region.</summary>
public enum Clipping
{
    None,

    /// <summary>Cuts it off, fading it out over the panel's softness.</summary>
    Soft,

    /// <summary>Draws it all the same; the region only bounds scrolling and dragging.</summary>
    BoundsOnly,
}
