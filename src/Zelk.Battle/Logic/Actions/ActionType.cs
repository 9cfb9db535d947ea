namespace Battle.Logic.Unit;

/// <summary>The states of a unit's action module; in a state without an action the unit does nothing.</summary>
internal enum ActionType
{
    None = 0,
    Decision = 1,
    ToAttack = 2,

    /// <summary>Stunned.</summary>
    Lost = 3,

    Reborn = 4,
    DoAttack = 5,
    PretendDead = 6,
    AppointDirectionToAttack = 7,
    AppointPosToAttack = 8,
    AppointTargetToAttack = 9,
}
