/*
 * Serves configuration records by id, asking the source on the first request and answering later
 * ones from a dictionary per kind. The public getters differ only in the reader and copier they
 * hand to Find, and in how they treat an unknown id: some throw a BattleConfigException, while
 * FindSkill, FindSkillUnit and GetBuff return null. Callers asking for the same id share one
 * record or array, so a change to its contents would reach them all.
 */
using System;
using System.Collections.Generic;

namespace Battle.Logic;

/// <summary>Reads each configuration record once and keeps a plain copy, as the source may be a script.</summary>
internal sealed class ConfigCache(ICoreData source)
{
    private readonly Dictionary<int, MonsterRecord?> monsters = [];
    private readonly Dictionary<int, SkillSlot[]?> monsterSkills = [];
    private readonly Dictionary<int, SkillRecord?> skills = [];
    private readonly Dictionary<int, SkillUnitRecord?> skillUnits = [];
    private readonly Dictionary<int, BuffRecord?> buffs = [];
    private readonly Dictionary<int, PassiveRecord?> passives = [];
    private readonly Dictionary<int, WeatherRecord?> weathers = [];

    public MonsterRecord GetMonster(int id) =>
        Find(monsters, id, static (data, id) => data.GetMonster(id), static config => new(config))
        ?? throw Missing("Monster", id);

    /// <summary>The skill slots of a monster kind.</summary>
    public SkillSlot[] GetSkills(int id) =>
        Find(monsterSkills, id, static (data, id) => data.GetSkills(id), SkillSlot.CopyAll)
        ?? throw Missing("The skill list of monster", id);

    /// <summary>
    /// Shares its cache entry with FindSkill, so whichever runs first does the read for both.
    /// </summary>
    public SkillRecord GetSkill(int id) => FindSkill(id) ?? throw Missing("Skill", id);

    public SkillRecord? FindSkill(int id) =>
        Find(skills, id, static (data, id) => data.GetSkill(id), static config => new(config));

    public SkillUnitRecord? FindSkillUnit(int id) =>
        Find(skillUnits, id, static (data, id) => data.GetSkillUnit(id), static config => new(config));

    /// <summary>The buff, or null for an unknown id, which a buff module refuses silently.</summary>
    public BuffRecord? GetBuff(int id) =>
        Find(buffs, id, static (data, id) => data.GetBuff(id), static config => new(config));

    public PassiveRecord GetPassive(int id) =>
        Find(passives, id, static (data, id) => data.GetPassive(id), static config => new(config))
        ?? throw Missing("Passive", id);

    public WeatherRecord GetWeather(int id) =>
        Find(weathers, id, static (data, id) => data.GetWeather(id), static config => new(config))
        ?? throw Missing("Weather", id);

    private TRecord? Find<TConfig, TRecord>(
        Dictionary<int, TRecord?> records, int id, Func<ICoreData, int, TConfig?> read, Func<TConfig, TRecord> copy)
        where TConfig : class
        where TRecord : class
    {
        // Testing for the key rather than for a non-null value lets an unknown id be remembered as
        // null, so the source is asked once and the throwing getters fail again without another
        // read. If read or copy throws, nothing is stored and the next request tries again.
        if (!records.TryGetValue(id, out var record))
            records[id] = record = read(source, id) is { } config ? copy(config) : null;
        return record;
    }

    private static BattleConfigException Missing(string what, int id) => BattleConfigException.Missing($"{what} {id}");
}
