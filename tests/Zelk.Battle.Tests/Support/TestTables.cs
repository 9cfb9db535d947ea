/*
 * Keeps records of all kinds in one list and answers lookups by id. Define hands out the ids, and
 * Find turns them back into records.
 */
using System.Collections.Generic;

namespace Battle.Tests;

/// <summary>A configuration source that numbers its records as they are entered.</summary>
internal sealed class TestTables : ICoreData
{
    private readonly List<TestRecord> records = [];

    /// <summary>Enters a record, and answers its new id.</summary>
    public int Define(TestRecord record)
    {
        records.Add(record);
        // The count after adding is the id, so ids start at 1 and 0 never names a record.
        return record.id = records.Count;
    }

    public IMonsterConfig? GetMonster(int id) => Find<TestFigure>(id);
    public IReadOnlyList<IUnitSkill>? GetSkills(int id) => Find<TestFigure>(id)?.skillInfo;
    public ISkillUnitConfig? GetSkillUnit(int id) => Find<TestSkillUnit>(id);
    public ISkillConfig? GetSkill(int id) => Find<TestSkill>(id);
    public ILBuffConfig? GetBuff(int id) => Find<TestBuff>(id);
    public ILPassiveConfig? GetPassive(int id) => Find<TestPassive>(id);
    public ILWeatherConfig? GetWeather(int id) => Find<TestWeather>(id);

    /// <summary>
    /// Gives null for an id out of range or of another kind: if record 3 is a buff, GetSkill(3)
    /// finds nothing.
    /// </summary>
    private T? Find<T>(int id) where T : TestRecord => id >= 1 && id <= records.Count ? records[id - 1] as T : null;
}
