/*
 * Loads a folder of battle tables into dictionaries and answers the runner's lookups from them.
 * Load builds a TableReader, and the constructor reads each table through it, turning rows into
 * typed objects that check their own fields. Ids that rows name in other tables are only noted
 * during reading, and CheckReferences looks for them at the end. After that the getters are plain
 * lookups, which give null, or 0 for a quality, when nothing matches. Hero and monster rows share
 * one list of skill slots, whose indexes serve as skill ids.
 */
using System.Collections.Generic;
using System.Linq;
using Battle;
using Battle.Server;

namespace Zelk.Recheck;

/// <summary>The runner's data source over a folder of JSON tables, which it checks as it loads them.</summary>
public sealed class BattleTables : IBattleDataSource
{
    /// <summary>Each skill of a hero has this one level.</summary>
    private const int ONLY_LEVEL = 1;

    /// <summary>
    /// Boxed values, whose exact types are set by Constants.Read and matter to GetValue.
    /// </summary>
    private readonly Dictionary<string, object> constants;
    private readonly Dictionary<int, PositionRow> positions;
    private readonly Dictionary<int, PositionRow> endlessPositions;
    /// <summary>
    /// Keyed by mode, id and level, with level 0 for the modes whose lookups take no level.
    /// </summary>
    private readonly Dictionary<(BattleMode, int, int), StageRow> stages;
    /// <summary>
    /// Faults under the same keys as the stages. It is handed to the reader only when stages may be
    /// set aside, and otherwise stays empty.
    /// </summary>
    private readonly Dictionary<(BattleMode, int, int), string> unusableStages = [];
    private readonly Dictionary<int, FigureRow> heroes;
    private readonly Dictionary<int, FigureRow> monsters;
    private readonly Dictionary<int, StarRow> stars;
    private readonly Dictionary<int, CardRow> cards;
    private readonly Dictionary<int, SkillRow> skills;
    private readonly Dictionary<int, SkillUnitRow> skillUnits;
    private readonly Dictionary<int, BuffRow> buffs;
    private readonly Dictionary<int, PassiveRow> passives;
    private readonly Dictionary<int, WeatherRow> weathers;
    private readonly Dictionary<int, ExtraEffectRow> extraEffects;
    private readonly Dictionary<int, RuneRow> runes;
    private readonly Dictionary<(int, int), RuneSetRow> runeSets;
    private readonly Dictionary<(int, int), TalentRow> talents;

    // Figures list their skill slots themselves; the runner asks for each by an id, which is its place here.
    private readonly List<IUnitSkill> slots = [];

    /// <summary>
    /// Tables may be read before those they refer to: cards name skill units, which come later.
    /// CheckReferences must therefore stay last, or good ids would be reported as missing.
    /// </summary>
    private BattleTables(TableReader reader, bool setsAsideStages)
    {
        constants = reader.ReadObject("Constants", Constants.Read);
        positions = ReadPositions(reader, Table.POSITIONS);
        endlessPositions = ReadPositions(reader, "EndlessPositions");
        // Passing null in place of the dictionary makes a faulty stage fail the whole load.
        stages = reader.ReadRows(
            "Stages", row => new StageRow(row), StageRow.GetKey, setsAsideStages ? unusableStages : null);
        // Heroes and monsters get the same list, so that a slot id means one slot whichever table
        // it came from; two lists would give clashing ids.
        heroes = reader.ReadRows(Table.HEROES, row => new FigureRow(row, slots));
        monsters = reader.ReadRows(Table.MONSTERS, row => new FigureRow(row, slots));
        stars = reader.ReadRows(Table.STARS, row => new StarRow(row));
        cards = reader.ReadRows(Table.CARDS, row => new CardRow(row));
        skills = reader.ReadRows(Table.SKILLS, row => new SkillRow(row));
        skillUnits = reader.ReadRows(Table.SKILL_UNITS, row => new SkillUnitRow(row));
        buffs = reader.ReadRows(Table.BUFFS, row => new BuffRow(row));
        passives = reader.ReadRows(Table.PASSIVES, row => new PassiveRow(row));
        weathers = reader.ReadRows(Table.WEATHERS, row => new WeatherRow(row));
        extraEffects = reader.ReadRows(Table.EXTRA_EFFECTS, row => new ExtraEffectRow(row));
        runes = reader.ReadRows("Runes", row => new RuneRow(row));
        // The key has two parts, group and quality, in the order that GetRuneEffectConfig uses for
        // its lookup.
        runeSets = reader.ReadRows("RuneSets", row => new RuneSetRow(row), RuneSetRow.GetKey);
        talents = reader.ReadRows("Talents", row => new TalentRow(row), TalentRow.GetKey);
        reader.CheckReferences();
    }

    /// <param name="setsAsideStages">
    /// A stage whose row, or a row that it names, is at fault is left out, and the rest is loaded; see
    /// <see cref="GetStoryFault"/>. Otherwise its fault fails the load.
    /// </param>
    /// <exception cref="System.IO.InvalidDataException">It names the file, the row and the field at fault.</exception>
    public static BattleTables Load(string folder, bool setsAsideStages = false) =>
        new(new TableReader(folder), setsAsideStages);

    /// <summary>Why the story stage was left out of the load, naming the row and field at fault; else null.</summary>
    public string? GetStoryFault(int storyId) => unusableStages.GetValueOrDefault((BattleMode.Story, storyId, 0));

    /// <summary>
    /// The type must match the boxed one, as unboxing does not convert. "endlessMaxWave" is stored
    /// as an int, so asking for it as a float gives 0, just as an unknown key does.
    /// </summary>
    public T? GetValue<T>(string key) => constants.GetValueOrDefault(key) is T value ? value : default;

    public IBattleRolePos? GetRolePos(int index) => positions.GetValueOrDefault(index);
    public IBattleRolePos? GetEndlessRolePos(int index) => endlessPositions.GetValueOrDefault(index);

    /// <summary>
    /// The stage getters differ only in the mode and in whether a level is part of the key. A stage
    /// that was set aside gives null here, and GetStoryFault tells why for a story.
    /// </summary>
    public IPVEConfig? GetStoryConfig(int storyId) => GetStage(BattleMode.Story, storyId);
    public IPVEConfig? GetSocietyStoryConfig(int storyId) => GetStage(BattleMode.SocietyTeam, storyId);
    public ISocietyBossConfig? GetSocietyBossConfig(int bossId) => GetStage(BattleMode.SocietyBoss, bossId);
    public IPVEConfig? GetTowerConfig(int type, int level) => GetStage(BattleMode.Tower, type, level);
    public IPVEConfig? GetMisteryBossConfig(int bossId, int level) => GetStage(BattleMode.Mistery, bossId, level);
    public IPVEConfig? GetUnderworldEnemyConfig(int id) => GetStage(BattleMode.Underworld, id);
    public IPVEConfig? GetChallengeConfig(int id) => GetStage(BattleMode.Challenge, id);

    public ICardConfig? GetCardConfig(int id) => cards.GetValueOrDefault(id);

    /// <summary>
    /// A card has a single grade, so its one row serves as both configs; any other grade gives
    /// null, even for a known card.
    /// </summary>
    public ICardSkillConfig? GetCardSkillConfig(int cardId, int grade) =>
        cards.GetValueOrDefault(cardId) is { } card && card.grade == grade ? card : null;

    /// <summary>
    /// Talent rows answer this lookup and the next one, so a talent's id and level also find its
    /// skill effect.
    /// </summary>
    public IQuenorConfig? GetQuenorConfig(int quenorId, int level) => talents.GetValueOrDefault((quenorId, level));
    public ISkillEffectConfig? GetSkillEffectConfig(int id, int level) => talents.GetValueOrDefault((id, level));
    public IExtraEffect? GetExtraEffect(int id) => extraEffects.GetValueOrDefault(id);

    public IFigureConfig? GetRoleConfig(int id) => heroes.GetValueOrDefault(id);
    public IRoleStarConfig? GetRoleStarConfig(int star) => stars.GetValueOrDefault(star);
    /// <summary>
    /// The id is an index into the slots, so 0 is a valid id; a negative one or one past the end
    /// gives null.
    /// </summary>
    public IUnitSkill? GetUnitSkillConfig(int skillId) => slots.ElementAtOrDefault(skillId);
    public IRuneConfig? GetRuneConfig(int id) => runes.GetValueOrDefault(id);
    /// <summary>
    /// An id that is no rune has quality 0.
    /// </summary>
    public int GetItemQuality(int id) => runes.GetValueOrDefault(id)?.Quality ?? 0;

    public IRuneEffectConfig? GetRuneEffectConfig(int group, int quality) =>
        runeSets.GetValueOrDefault((group, quality));

    /// <summary>
    /// Positions count from 1 and the list from 0: with three slots, position 1 gives ids[0],
    /// position 3 gives ids[2], and 0 or 4 gives null. So does an unknown hero or a level other
    /// than 1. The skill id in the result is one for GetUnitSkillConfig.
    /// </summary>
    public IRoleSkillConfig? GetRoleSkillConfig(int roleId, int posId, int level) =>
        level == ONLY_LEVEL && heroes.GetValueOrDefault(roleId)?.SlotIds is { } ids && posId >= 1 && posId <= ids.Count
            ? new RoleSkill(roleId, posId, level, ids[posId - 1])
            : null;

    // From level 0, so that a record which leaves the level out still gets monsters that fight.
    public IReadOnlyList<IMonsterExtraConfig>? GetMonsterExtraConfigs(int monsterId) =>
        monsters.TryGetValue(monsterId, out var monster) ? [new MonsterSkills(monsterId, 0, monster.SlotIds)] : null;

    public IMonsterConfig? GetMonster(int id) => monsters.GetValueOrDefault(id);
    public ISkillUnitConfig? GetSkillUnit(int id) => skillUnits.GetValueOrDefault(id);
    public ISkillConfig? GetSkill(int id) => skills.GetValueOrDefault(id);
    public ILBuffConfig? GetBuff(int id) => buffs.GetValueOrDefault(id);
    public ILPassiveConfig? GetPassive(int id) => passives.GetValueOrDefault(id);
    public ILWeatherConfig? GetWeather(int id) => weathers.GetValueOrDefault(id);

    /// <summary>
    /// Keyed by the row's "index". It is required because a field left out would otherwise read as
    /// 0 and pass for position 0.
    /// </summary>
    private static Dictionary<int, PositionRow> ReadPositions(TableReader reader, string table) =>
        reader.ReadRows(table, row => new PositionRow(row), row => row["index"].Required().Int());

    /// <summary>
    /// GetStoryFault builds its key by hand with level 0, so the default here must stay the same.
    /// </summary>
    private StageRow? GetStage(BattleMode mode, int id, int level = 0) => stages.GetValueOrDefault((mode, id, level));

    /// <summary>
    /// Built anew for each lookup, as the tables hold only the list of slot ids.
    /// </summary>
    private sealed record RoleSkill(int roleId, int posId, int level, int skillId) : IRoleSkillConfig;

    /// <summary>
    /// Carries all the slots of a monster under one level.
    /// </summary>
    private sealed record MonsterSkills(int monsterId, int level, IReadOnlyList<int> skillIds) : IMonsterExtraConfig;
}
