namespace Zelk.Recheck;

/// <summary>The game modes, as battle records and the stage table name them.</summary>
internal enum BattleMode
{
    Story,
    Tower,
    Challenge,
    Underworld,
    Mistery,
    SocietyTeam,
    SocietyBoss,
    Arena,
    TopArena,
    Mining,
    Zelkastic,
    Endless,
}
