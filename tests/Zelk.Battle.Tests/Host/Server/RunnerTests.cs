using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Battle.Server;
using Zelk.Recheck;

namespace Battle.Tests;

/// <summary>The base of the tests that use the runner's one data source, and so must not run side by side.</summary>
[Collection(nameof(BattleMgr))]
public abstract class RunnerTests
{
    protected const int KNIGHT = 1, RANGER = 2, MAGE = 3, BERSERKER = 6, GOBLIN = 11, SKELETON = 12, DEMON = 16;
    protected const int THUNDER = 4;

    protected static readonly BattleTables TABLES = BattleTables.Load(Program.SampleTables);

    private readonly Overlay overlay;

    protected RunnerTests()
    {
        var source = DispatchProxy.Create<IBattleDataSource, Overlay>();
        overlay = (Overlay)source;
        BattleMgr.instance.dataSource = source;
    }

    protected static Json List(params IEnumerable<object> items) => items.ToList().ToJson();

    /// <summary>A hero of the tables, with any attributes changed.</summary>
    protected static Json Hero(int id, int index, params (AttrType, int)[] changes) =>
        Figure((IMonsterConfig)TABLES.GetRoleConfig(id)!, index, changes).Add("id", id).Add("star", 3);

    protected static Json Monster(int id, int index, params (AttrType, int)[] changes) =>
        Figure(TABLES.GetMonster(id)!, index, changes).Add("monsterId", id);

    /// <summary>A team of these heroes that holds all six cards.</summary>
    protected static Json Team(params IEnumerable<Json> heroes) => Json.Object()
        .Add("roleInfo", List(heroes))
        .Add("cardInfo", List(Enumerable.Range(1, 6).Select(id => Json.Object().Add("cardId", id).Add("grade", 1))));

    protected static Json Player(params IEnumerable<Json> teams) => Json.Object().Add("teamInfos", List(teams));
    protected static Json Waves(params IEnumerable<Json> waves) => Json.Object().Add("monsterInfo", List(waves));

    protected static BattleInfo Info(Json attacks, Json defends, params BattleAction[] actions) =>
        new(seedId: 7, battleParam: 1, extraParam: 1, attacks, defends, actions.ToDictionary(action => action.index));

    /// <summary>Runs a battle to its end, which must be reported exactly once.</summary>
    protected static bool Run(ServerCtrl ctrl, BattleInfo info)
    {
        var reports = new List<bool>();
        ctrl.SetOnComplete(reports.Add);
        ctrl.Init(info);
        ctrl.Simulate();
        return Assert.Single(reports);
    }

    protected static List<Json> Results(DuelCtrl ctrl) =>
        ctrl.GetStatistics(new PVPCtrl.PlayerInfo(Json.Object())).Get("results").ConvertAll(result => result);

    /// <summary>The game that a controller keeps to itself.</summary>
    protected static T GameOf<T>(ServerCtrl ctrl) => (T)typeof(ServerCtrl)
        .GetProperty("game", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(ctrl)!;

    /// <summary>Answers the lookup with this name and first argument in place of the tables.</summary>
    protected void Answer(string lookup, object key, Func<object?> answer) => overlay.answers[(lookup, key)] = answer;

    protected void SetConstant(string key, object value) => Answer(nameof(TABLES.GetValue), key, () => value);

    private static Json Figure(IMonsterConfig config, int index, (AttrType, int)[] changes)
    {
        var attributes = Json.Object();
        foreach (var prop in config.battleProp)
            attributes.Add($"{prop.attr}", prop.val);
        foreach (var (attr, value) in changes)
            attributes.Add($"{(int)attr}", value);
        return Json.Object().Add("index", index).Add("level", 1).Add("battleProp", attributes);
    }

    public class Overlay : DispatchProxy
    {
        public readonly Dictionary<(string, object?), Func<object?>> answers = [];

        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            answers.TryGetValue((method!.Name, args![0]), out var answer) ? answer() : method.Invoke(TABLES, args);
    }
}
