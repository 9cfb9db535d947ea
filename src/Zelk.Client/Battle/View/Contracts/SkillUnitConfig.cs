using System.Collections.Generic;

namespace Battle;

/// <summary>A kind of bullet or area together with how it is shown.</summary>
public interface SkillUnitConfig : ISkillUnitConfig
{
    /// <summary>Where its arc bends, as a share of the way. With either curve value at 0 it flies straight.</summary>
    float curveX { get; }

    /// <summary>How high its arc bends, as a share of the way.</summary>
    float curveY { get; }

    /// <summary>Above 0: it does not turn along its path.</summary>
    int banRotate { get; }

    /// <summary>The looping effects that it is made of.</summary>
    IReadOnlyList<IViewEffect>? model { get; }

    /// <summary>Above 0; 100 is the size they were drawn at.</summary>
    int modelSize { get; }
}
