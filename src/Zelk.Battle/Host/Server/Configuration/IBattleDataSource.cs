using System.Collections.Generic;

namespace Battle.Server;

/// <summary>The tables behind <see cref="BattleMgr"/>; what is unknown answers null or 0.</summary>
/// <remarks>Battles on many threads read one source at once, so it must not change once it is in use.</remarks>
public interface IBattleDataSource
{
    /// <summary>A named constant: an int, a float or a <see cref="HashSet{T}"/> of ints.</summary>
    T? GetValue<T>(string key);

    IBattleRolePos? GetRolePos(int index);
    IBattleRolePos? GetEndlessRolePos(int index);

    IPVEConfig? GetStoryConfig(int storyId);
    IPVEConfig? GetSocietyStoryConfig(int storyId);
    ISocietyBossConfig? GetSocietyBossConfig(int bossId);
    IPVEConfig? GetTowerConfig(int type, int level);
    IPVEConfig? GetMisteryBossConfig(int bossId, int level);
    IPVEConfig? GetUnderworldEnemyConfig(int id);
    IPVEConfig? GetChallengeConfig(int id);

    ICardConfig? GetCardConfig(int id);
    ICardSkillConfig? GetCardSkillConfig(int cardId, int grade);
    IQuenorConfig? GetQuenorConfig(int quenorId, int level);
    ISkillEffectConfig? GetSkillEffectConfig(int id, int level);
    IExtraEffect? GetExtraEffect(int id);

    IFigureConfig? GetRoleConfig(int id);
    IRoleStarConfig? GetRoleStarConfig(int star);
    IRoleSkillConfig? GetRoleSkillConfig(int roleId, int posId, int level);
    IUnitSkill? GetUnitSkillConfig(int skillId);
    IRuneConfig? GetRuneConfig(int id);
    int GetItemQuality(int id);
    IRuneEffectConfig? GetRuneEffectConfig(int group, int quality);
    IReadOnlyList<IMonsterExtraConfig>? GetMonsterExtraConfigs(int monsterId);

    IMonsterConfig? GetMonster(int id);
    ISkillUnitConfig? GetSkillUnit(int id);
    ISkillConfig? GetSkill(int id);
    ILBuffConfig? GetBuff(int id);
    ILPassiveConfig? GetPassive(int id);
    ILWeatherConfig? GetWeather(int id);
}
