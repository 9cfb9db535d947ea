using System.Collections.Generic;

namespace Battle;

/// <summary>The source of configuration records; an unknown id answers null.</summary>
public interface ICoreData
{
    IMonsterConfig? GetMonster(int id);
    ISkillUnitConfig? GetSkillUnit(int id);
    ISkillConfig? GetSkill(int id);
    ILBuffConfig? GetBuff(int id);
    ILPassiveConfig? GetPassive(int id);

    /// <summary>The skill slots of the monster kind with this id.</summary>
    IReadOnlyList<IUnitSkill>? GetSkills(int id);

    ILWeatherConfig? GetWeather(int id);
}
