/*
 * Plays a series of fights directly on a local game and records what a recheck must reproduce.
 * Play enters one team after another, steps the game and offers both camps a card after each step.
 * The game reports back through the ILocalGameOutput methods, which keep the tallies and the head
 * count and call Finish when a camp is empty or time is up. Finish sets loser, which ends the
 * stepping loop, and Play then stores the cards played.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Battle.Client.Local;
using Battle.Server;

namespace Battle.Tests;

/// <summary>Hosts a series between two players as a script would, with no help from the runner's games.</summary>
internal sealed class LiveSeries : ILocalGameOutput
{
    /// <summary>
    /// A sixteenth is exact in binary, so taking it off a timer of whole seconds again and again
    /// leaves no rounding error.
    /// </summary>
    private const float STEP = 0.0625f;

    private readonly ILocalGame game;
    private readonly PlayerData[] players;
    private readonly ICardCtrl[] hands;
    /// <summary>
    /// Insertion order is the order of the results: the figures of camp 0, then those of camp 1. A
    /// figure that joins in mid-fight has no entry, so its tallies are dropped, yet alive counts
    /// it.
    /// </summary>
    private readonly OrderedDictionary<uint, Figure> figures = [];
    private readonly int[] alive = [0, 0];
    /// <summary>
    /// Null while a fight runs, then the camp that lost it.
    /// </summary>
    private int? loser;
    private float timer;

    public LiveSeries(BattleInfo info)
    {
        game = BattleLocalGame.Create(BattleMgr.instance, new ServerCtrl.CoreParam(isPVP: true), this, null);
        players = [Read(info.attacks, camp: 0), Read(info.defends, camp: 1)];
        hands = [game.AddCardCtrl(0, null), game.AddCardCtrl(1, null)];
        game.input.InitSeed(info.seedId);

        static PlayerData Read(Json player, int camp) =>
            new(player, new(camp, false, false, index => BattleMgr.instance.GetRolePos(index)!, camp == 1, false));
    }

    /// <summary>For each fight: 1 if it was won, then hp, damage, injury and healing of every figure.</summary>
    public List<int[]> results { get; } = [];

    public List<BattleAction> actions { get; } = [];

    /// <summary>Plays until a fight is lost or all are won, asking after each step which card a camp tries.</summary>
    public bool Play(Func<int, long, int> chooseCard)
    {
        for (var team = 0; team < players[0].teams.Count && loser != 0; team++)
        {
            Enter(team);
            // The first step comes before any choice of card, and no card is tried after the step
            // that ends the fight.
            for (game.Process(STEP); loser is null; game.Process(STEP))
            {
                hands[0].OnCard(chooseCard(0, game.frame));
                hands[1].OnCard(chooseCard(1, game.frame));
            }

            // This must happen before the next Enter, which resets the game.
            actions.Add(new(Json.Object().Add("index", team + 1).Add("main", Plays(0)).Add("other", Plays(1))));
        }

        return loser != 0;
    }

    public void OnProcess(float deltaTime)
    {
        if ((timer -= deltaTime) <= 0)
            Finish(0);
    }

    public void OnFigureRemove(int camp, uint uid)
    {
        if (--alive[camp] == 0)
            Finish(camp);
    }

    public void OnFigureCreate(IFigureUnit unit) => alive[unit.camp]++;
    public void OnTreat(int camp, uint uid, int value) => figures.GetValueOrDefault(uid)?.treat += value;
    public void OnDamage(int camp, uint uid, int value) => figures.GetValueOrDefault(uid)?.damage += value;
    public void OnInjured(int camp, uint uid, int value) => figures.GetValueOrDefault(uid)?.injured += value;
    public void OnHpChange(IFigureUnit figure) { }
    public void OnSuperSkillUse(IFigureUnit figure) { }
    public void OnKill(IFigureUnit killer) { }

    private void Enter(int team)
    {
        game.Reset();
        // The counts go to zero after Reset and before AddRole, so that they cover just the
        // figures of the new fight.
        figures.Clear();
        (alive[0], alive[1], loser) = (0, 0, null);

        // The runner spends the step of the last kill on the next fight's timer too.
        timer = BattleMgr.instance.GetValue<float>("pvpBattleTime") - (team > 0 ? STEP : 0);
        foreach (var (player, hand) in players.Zip(hands))
        {
            hand.Init(player.cardData);
            hand.InitCards(player.teams[team].cards);
            foreach (var role in player.teams[team].roles)
            {
                var unit = game.input.AddRole(role.info, role.param);
                figures[unit.uid] = new Figure(role.index, unit);
            }
        }

        game.Start();
    }

    private void Finish(int camp)
    {
        // The first camp to fall decides. A later call in the same step, for the other camp or the
        // timer, must not add a second result.
        if (loser is not null)
            return;

        loser = camp;
        // The loser's number doubles as the flag for a win: 1 means that camp 1 lost.
        results.Add([camp, .. figures.Values.SelectMany(f => new[] { f.unit.hp, f.damage, f.injured, f.treat })]);
        game.Stop(camp);
    }

    private Json Plays(int camp) =>
        game.GetCardActions(camp)!.Aggregate(Json.Object(), (json, play) => json.Add($"{play.Key}", play.Value));
}
