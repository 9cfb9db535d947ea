namespace Battle.Server;

/// <summary>The kinds of artifact, numbered as in the configuration tables.</summary>
public enum ArtifactType
{
    SkillUnit = 1,
    Scythe = 2,
    RageCrystal = 3,
    Immortal = 4,
    HpCrystal = 5,
    VenomClaw = 6,
    Charm = 7,
    BlackHairPiece = 8,
    Meteorite = 9,
    EndRage = 10,
    KillSkillUnit = 11,
    KillBuffAttacker = 12,
    EnemySuperSkill = 13,
    EnemyScythe = 14,
    SuperSkillUsed = 15,
    EndRageCurRatio = 16,
    EndHpCurRatio = 17,

    /// <summary>This kind and those above it do nothing in a battle.</summary>
    CommonAttrAdd = 100,
}
