namespace Battle.Server;

/// <summary>The skill of a hero at one position and level.</summary>
public interface IRoleSkillConfig
{
    int roleId { get; }

    /// <summary>The skill position, counted from 1.</summary>
    int posId { get; }

    int level { get; }

    /// <summary>The id of an <see cref="IUnitSkill"/>.</summary>
    int skillId { get; }
}
