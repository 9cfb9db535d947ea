using System.Collections.Generic;

namespace Battle;

/// <summary>A skill effect together with how it is shown.</summary>
public interface SkillEffectData : ISkillEffectData
{
    /// <summary>The level of the view shake on a hit; 0 for none.</summary>
    int shake { get; }

    IReadOnlyList<IViewEffect> hitEffects { get; }

    /// <summary>Above 0: the hit effects stand on the battlefield, not on the unit.</summary>
    int isStageEffect { get; }

    /// <summary>Above 0: stage effects ignore the height of the unit.</summary>
    int isBaseOnGround { get; }
}
