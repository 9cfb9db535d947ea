/*
 * Numbers the skill effect kinds with explicit values that skip 13 and 23. Inserting or
 * renumbering a member would make existing table rows select another effect, so a new kind needs
 * an unused number.
 */
namespace Battle;

/// <summary>The kinds of skill effect, numbered as in the configuration tables.</summary>
public enum SkillEffectType
{
    Damage = 0,
    RandomTargetMove = 1,
    Cure = 2,
    Medium = 3,
    ClearBuff = 4,
    ClearDebuff = 5,
    AddBuff = 6,
    Explode = 7,
    Charge = 8,
    CallUnit = 9,
    ChangeBody = 10,
    Chain = 11,
    JustEffect = 12,
    ReviveLastDeadRole = 14,
    TeleportToTarget = 15,
    DebuffToHp = 16,
    BuffToDmg = 17,
    RandomMediums = 18,
    AddRage = 19,
    TransferRage = 20,
    Clone = 21,
    RatioCure = 22,
    Kill = 24,
    ChangeWeather = 25,
    RageSuck = 26,
    DmgCure = 27,
    TransferEnemyRage = 28,
    AttachUnitDmg = 29,
}
