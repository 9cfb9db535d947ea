namespace Battle;

/// <summary>A kind of figure.</summary>
public interface IFigureConfig
{
    int id { get; }

    /// <summary>The figure-kind bits of <see cref="Flag"/>.</summary>
    int type { get; }

    IRect rect { get; }
    float radius { get; }
    int flyHeight { get; }

    /// <summary>Rage gained per whole percent of maximum hp lost to one hit.</summary>
    int dmgRage { get; }

    /// <summary>Rage gained by whoever kills a figure of this kind.</summary>
    int killRage { get; }

    float blowTime { get; }
    int race { get; }
    int profession { get; }
}
