using System.Collections.Generic;

namespace Battle;

/// <summary>A buff, as the simulation sees it.</summary>
public interface ILBuffConfig
{
    int id { get; }

    /// <summary>The merge family: buffs of one family and one caster merge.</summary>
    int typeId { get; }

    /// <summary>The buff bits of <see cref="Flag"/>.</summary>
    int tag { get; }

    BuffMergeType mergeType { get; }
    BuffType buffType { get; }
    float time { get; }
    float delay { get; }

    /// <summary>Seconds between two ticks of the effects.</summary>
    float interval { get; }

    BuffTargetType target { get; }

    /// <summary>How many figures receive it when a skill gives it to a camp.</summary>
    int num { get; }

    IReadOnlyList<IBuffEffect>? effects { get; }

    /// <summary>The id of the buff that follows this one; 0 for none.</summary>
    int relate { get; }

    /// <summary>Above 0: the buff can be dispelled.</summary>
    int dispel { get; }
}
