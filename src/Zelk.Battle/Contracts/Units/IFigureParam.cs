namespace Battle;

/// <summary>How a figure enters the battle.</summary>
public interface IFigureParam : IUnitParam
{
    /// <summary>The hp never changes; damage and heals are still shown and reported.</summary>
    bool banHpChg { get; }

    /// <summary>The figure walks back to where it started when it has nothing to do.</summary>
    bool returnIdlePos { get; }
}
