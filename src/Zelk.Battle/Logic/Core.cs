using System.Collections.Generic;
using Battle.Logic.Unit;
using Battle.Logic.Weather;

namespace Battle.Logic;

/// <summary>The root of one battle: what all its parts share, and the commands that come from outside.</summary>
internal sealed class Core : ICore
{
    private readonly Dictionary<int, HashSet<int>> raceRestraint = [];
    private readonly Dictionary<AttrType, RestraintEffect> raceRestraintEffect = [];
    private RandomSource random = null!;

    private Core(ICoreData data, ICoreParam param, IViewOutput? viewOutput)
    {
        this.data = new ConfigCache(data);
        this.param = new CoreParamRecord(param);
        this.viewOutput = viewOutput;
        var range = param.range;
        rect = new Rect(range.left, range.bottom, range.right, range.top);
        ReadRaceRestraint(param);
        unitModule = new UnitModule(this);
        weatherModule = new WeatherModule(this);
    }

    public IGameOutput gameOutput { get; private set; } = null!;
    public IViewOutput? viewOutput { get; }
    public ConfigCache data { get; }
    public CoreParamRecord param { get; }

    /// <summary>The field.</summary>
    public Rect rect { get; }

    public UnitModule unitModule { get; }
    public WeatherModule weatherModule { get; }

    /// <summary>By camp. They outlive a reset: making them again would take an id and a draw too many.</summary>
    public Dictionary<int, VirtualFigureUnit> virtualFigures { get; } = [];

    /// <summary>The creation record that the virtual figures share, and with it their id.</summary>
    public FigureInfo? virtualInfo { get; set; }

    /// <summary>Takes the next id; units, buffs, passives and extra effects share one sequence.</summary>
    public uint uniqueId => ++lastId;

    public uint lastId { get; private set; }
    public long drawCount => random.drawCount;

    public DamageExchange damageExchange { get; } = new();

    public static ICore Create(ICoreData data, ICoreParam param, IViewOutput? viewOutput) =>
        new Core(data, param, viewOutput);

    public void Init(IGameOutput gameOutput) => this.gameOutput = gameOutput;

    public void Process(float deltaTime)
    {
        unitModule.Process(deltaTime);
        weatherModule.Process(deltaTime);
    }

    public void Finish(int failedCamp) => viewOutput?.OnFinish(failedCamp);

    public void OnReset()
    {
        lastId = 0;
        unitModule.Reset();
        weatherModule.Reset();
        viewOutput?.OnReset();
    }

    public void InitSeed(int seed) => random = seed > 0 ? new RandomSource(seed) : RandomSource.FromClock();

    public int Random() => random.Next();
    public int Random(int maxValue) => random.Next(maxValue);

    /// <inheritdoc cref="RandomSource.Next(int, int)"/>
    public int Random(int minValue, int maxValue) => random.Next(minValue, maxValue);

    /// <summary>A draw from 0 to 1; rounding to single precision makes exactly 1 possible.</summary>
    public float RandomFloat() => (float)random.NextDouble();

    public float RandomFloat(float minValue, float maxValue) => (maxValue - minValue) * RandomFloat() + minValue;

    /// <summary>A chance roll. It draws even at chance 0 or 1: skipping would shift every later roll.</summary>
    public bool Roll(float chance) => RandomFloat() <= chance;

    /// <summary>Draws one item and takes it out of the list.</summary>
    public T TakeRandom<T>(List<T> items)
    {
        var index = Random(0, items.Count);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }

    public bool IsRestraint(int race, int targetRace) =>
        raceRestraint.TryGetValue(race, out var restrained) && restrained.Contains(targetRace);

    /// <summary>Whether, and how, an attribute changes when one race reads it against another.</summary>
    public bool GetRestraint(int race, int targetRace, AttrType attr, out RestraintEffect effect)
    {
        effect = default;
        return IsRestraint(race, targetRace) && raceRestraintEffect.TryGetValue(attr, out effect);
    }

    public float ClampPosY(float y) => Utility.Clamp(y, rect.y1, rect.y2);

    public IFigureUnit AddRole(IRoleInfo info, IFigureParam param) => unitModule.AddRole(info, param);
    public IFigureUnit AddMonster(IMonsterInfo info, IFigureParam param) => unitModule.AddMonster(info, param);
    public uint AddSkillUnit(ISkillUnitConfig config, ISkillUnitParam param) => unitModule.AddSkillUnit(config, param);
    public void DeleteFigure(uint uid) => unitModule.DeleteFigure(uid);
    public void AddBuff(uint uid, int buffId) => unitModule.AddBuff(uid, buffId);
    public void AddHp(uint uid, int val) => unitModule.AddHp(uid, val);
    public void AddRage(uint uid, int val) => unitModule.AddRage(uid, val);
    public void SetFigurePos(uint uid, float x, float y) => unitModule.GetFigure(uid)?.PlaceAt(x, y);

    public void UseSkill(uint uid, ISkillConfig skill) =>
        unitModule.GetFigure(uid)?.UseSkill(new SkillData(new SkillRecord(skill)));

    public float GetMinHpRatio(int camp) => unitModule.GetMinHpRatio(camp);
    public float GetFigureCenter(int camp) => unitModule.GetFigureCenter(camp);
    public bool HasValidEnemy(int camp) => unitModule.HasValidEnemy(camp);
    public bool HasDeadMainFigure(int camp) => unitModule.HasDeadMainFigure(camp);
    public bool HasCanDispelDebuff(int camp) => unitModule.HasCanDispelDebuff(camp);

    private void ReadRaceRestraint(ICoreParam source)
    {
        foreach (var (race, restrained) in source.raceRestraint)
            raceRestraint[race] = [.. restrained];

        foreach (var (code, configured) in source.raceRestraintEffect)
        {
            var (attr, value, isRatio) = Attributes.GetAttribute(code, configured);
            var effect = raceRestraintEffect.GetValueOrDefault(attr);
            raceRestraintEffect[attr] = isRatio ? effect with { ratio = value } : effect with { flat = value };
        }
    }
}
