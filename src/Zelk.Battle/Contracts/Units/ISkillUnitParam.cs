namespace Battle;

/// <summary>How a skill unit enters the battle.</summary>
public interface ISkillUnitParam : IUnitParam
{
    bool isTop { get; }
    bool banReverse { get; }

    /// <summary>The figure it is sent at; 0 for none.</summary>
    uint targetUid { get; }
}
