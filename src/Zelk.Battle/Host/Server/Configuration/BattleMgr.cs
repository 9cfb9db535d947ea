/*
 * Passes configuration lookups on to the data source that is set at the time of the call, and
 * keeps no results of its own. On top of these lookups it works out two answers: the skills a
 * monster has at a level, and the effect of a set of runes. Callers share the single instance, so
 * replacing the source changes the answers for all of them.
 */
using System;
using System.Collections.Generic;
using Battle.Logic;

namespace Battle.Server;

/// <summary>The runner's one way to its configuration; without a data source every answer is null or 0.</summary>
public sealed class BattleMgr : ICoreData
{
    /// <summary>
    /// Each rune colour takes one decimal digit of the group number, so colours must lie between 0
    /// and 9 to stay distinct.
    /// </summary>
    private const int DIGIT_BASE = 10;

    /// <summary>
    /// Private, so that instance stays the only object and there is one data source to set.
    /// </summary>
    private BattleMgr() { }

    public static BattleMgr instance { get; } = new();

    /// <summary>Shared by every battle of the process: set it before the first controller is created.</summary>
    public IBattleDataSource? dataSource { get; set; }

    /// <inheritdoc cref="IBattleDataSource.GetValue"/>
    public T? GetValue<T>(string key) => dataSource is { } source ? source.GetValue<T>(key) : default;

    public IBattleRolePos? GetRolePos(int index) => dataSource?.GetRolePos(index);
    public IBattleRolePos? GetEndlessRolePos(int index) => dataSource?.GetEndlessRolePos(index);

    public IPVEConfig? GetStoryConfig(int storyId) => dataSource?.GetStoryConfig(storyId);
    public IPVEConfig? GetSocietyStoryConfig(int storyId) => dataSource?.GetSocietyStoryConfig(storyId);
    public ISocietyBossConfig? GetSocietyBossConfig(int bossId) => dataSource?.GetSocietyBossConfig(bossId);
    public IPVEConfig? GetTowerConfig(int type, int level) => dataSource?.GetTowerConfig(type, level);
    public IPVEConfig? GetMisteryBossConfig(int bossId, int level) => dataSource?.GetMisteryBossConfig(bossId, level);
    public IPVEConfig? GetUnderworldEnemyConfig(int id) => dataSource?.GetUnderworldEnemyConfig(id);
    public IPVEConfig? GetChallengeConfig(int id) => dataSource?.GetChallengeConfig(id);

    public ICardConfig? GetCardConfig(int id) => dataSource?.GetCardConfig(id);
    public ICardSkillConfig? GetCardSkillConfig(int cardId, int grade) => dataSource?.GetCardSkillConfig(cardId, grade);
    /// <summary>
    /// Gives the same answer as GetSkillUnit.
    /// </summary>
    public ISkillUnitConfig? GetSkillUnitConfig(int id) => GetSkillUnit(id);
    public IQuenorConfig? GetQuenorConfig(int quenorId, int level) => dataSource?.GetQuenorConfig(quenorId, level);
    public ISkillEffectConfig? GetSkillEffectConfig(int id, int level) => dataSource?.GetSkillEffectConfig(id, level);
    public IExtraEffect? GetExtraEffect(int id) => dataSource?.GetExtraEffect(id);

    public IFigureConfig? GetRoleConfig(int id) => dataSource?.GetRoleConfig(id);
    public IRoleStarConfig? GetRoleStarConfig(int star) => dataSource?.GetRoleStarConfig(star);
    public IUnitSkill? GetUnitSkillConfig(int skillId) => dataSource?.GetUnitSkillConfig(skillId);
    public IRuneConfig? GetRuneConfig(int id) => dataSource?.GetRuneConfig(id);
    /// <summary>
    /// A missing source gives quality 0, which would also become the quality of a whole rune set.
    /// </summary>
    public int GetItemQuality(int id) => dataSource?.GetItemQuality(id) ?? 0;

    public IRoleSkillConfig? GetRoleSkillConfig(int roleId, int posId, int level) =>
        dataSource?.GetRoleSkillConfig(roleId, posId, level);

    public IRuneEffectConfig? GetRuneEffectConfig(int group, int quality) =>
        dataSource?.GetRuneEffectConfig(group, quality);

    public IReadOnlyList<IMonsterExtraConfig>? GetMonsterExtraConfigs(int monsterId) =>
        dataSource?.GetMonsterExtraConfigs(monsterId);

    public IMonsterConfig? GetMonster(int id) => dataSource?.GetMonster(id);
    public ISkillUnitConfig? GetSkillUnit(int id) => dataSource?.GetSkillUnit(id);
    public ISkillConfig? GetSkill(int id) => dataSource?.GetSkill(id);
    public ILBuffConfig? GetBuff(int id) => dataSource?.GetBuff(id);
    public ILPassiveConfig? GetPassive(int id) => dataSource?.GetPassive(id);
    public ILWeatherConfig? GetWeather(int id) => dataSource?.GetWeather(id);

    public bool HasMonster(int id) => GetMonster(id) is not null;
    /// <summary>
    /// Without a level, only entries for level 1 or lower can supply skills.
    /// </summary>
    public IReadOnlyList<IUnitSkill> GetSkills(int id) => GetSkills(id, level: 1);

    /// <summary>The skills of the monster's highest entry that this level reaches.</summary>
    public List<IUnitSkill> GetSkills(int id, int level)
    {
        IMonsterExtraConfig? best = null;
        foreach (var entry in GetMonsterExtraConfigs(id) ?? [])
        {
            // The entries may come in any order: with levels 20, 1 and 10, level 15 picks 10. Of
            // two entries with the same level the first is kept.
            if (entry.level <= level && (best is null || entry.level > best.level))
                best = entry;
        }

        var skills = new List<IUnitSkill>();
        foreach (var skillId in best?.skillIds ?? [])
        {
            // Ids without a configuration are left out, and a monster with no fitting entry gets
            // an empty list, not null.
            if (GetUnitSkillConfig(skillId) is { } skill)
                skills.Add(skill);
        }

        return skills;
    }

    /// <summary>The set that these rune ids make, which is as good as its worst rune.</summary>
    public IRuneEffectConfig? GetRuneEffectConfig(Json runes)
    {
        var colors = new List<int>();
        // Starts at the top so that the first known rune sets the quality and later ones can only
        // lower it.
        var quality = int.MaxValue;
        foreach (var id in runes.ConvertAll(rune => rune.GetInt()))
        {
            // An unknown id is skipped and affects neither the group nor the quality.
            if (GetRuneConfig(id) is not { } rune)
                continue;

            colors.Add(rune.runeColor);
            quality = Math.Min(quality, GetItemQuality(rune.runeId));
        }

        // Without a known rune the quality would still be int.MaxValue and the group 0, so no
        // lookup is made.
        if (colors.Count == 0)
            return null;

        // Sorting makes the group independent of the order in which the runes are listed: colours
        // 3, 1, 2 and 2, 3, 1 both become 123.
        ListSort.Sort(colors, Comparer<int>.Default);
        var group = 0;
        foreach (var color in colors)
            group = group * DIGIT_BASE + color;
        // Null when the source has no effect for this group and quality.
        return GetRuneEffectConfig(group, quality);
    }
}
