using System.Collections.Generic;

namespace Battle;

/// <summary>What one step of a skill does.</summary>
public interface ISkillEffectData
{
    SkillEffectType effectType { get; }

    /// <summary>The area around the caster in which targets are taken.</summary>
    IRect damageRange { get; }

    /// <summary>Buff ids given to every target hit.</summary>
    IReadOnlyList<int> hitBuffs { get; }

    /// <summary>Buff ids given with the chance <see cref="buffRate"/>.</summary>
    IReadOnlyList<int> buffs { get; }

    /// <summary>The most targets; 0 or less takes the appointed target only.</summary>
    int targetNum { get; }

    /// <summary>The main parameter of the kind; for damage, thousandths of attack.</summary>
    int param { get; }

    IReadOnlyList<int> expandParams { get; }

    /// <summary>Above 0: the hit cannot be dodged.</summary>
    int mustHit { get; }

    float buffRate { get; }

    /// <summary>Above 0: the buffs given end with the cast.</summary>
    int buffRely { get; }
}
