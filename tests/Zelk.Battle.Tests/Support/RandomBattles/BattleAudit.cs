/*
 * Runs a seeded battle and checks its rules from two sides. During a step, a generated proxy for
 * the view output passes its calls to a switch that keeps track of figures, skill units, casts and
 * buffs, and throws when a call contradicts them. After each step the tracked figures are compared
 * with the core's own state. Once the battle is over, the buffs of the remaining figures are
 * cleared to see what stays behind. The records hold what the view was told, so a doubled or
 * missing notification can surface as a broken rule.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Battle.Logic.Unit;

namespace Battle.Tests;

/// <summary>Plays a random battle as its view, and throws as soon as it breaks a rule that all battles keep.</summary>
internal sealed class BattleAudit : IGameView
{
    /// <summary>A share of less than this may come to 0 hp, which a figure can be created or revived with.</summary>
    private const int FRAIL_HP = 20;

    private readonly RandomBattle battle;
    private readonly Dictionary<uint, FigureUnit> figures = [];
    /// <summary>
    /// Figures that were announced to the view but were once not found in the unit module after a
    /// step.
    /// </summary>
    private readonly HashSet<FigureUnit> waiting = [];
    /// <summary>
    /// Ids excused from the rule that the dead leave. An id is not taken out again, even if its hp
    /// rises later.
    /// </summary>
    private readonly HashSet<uint> frail = [];
    private readonly HashSet<uint> skillUnits = [];
    private readonly HashSet<uint> casting = [];
    /// <summary>
    /// Maps a buff's id to the id of its holder.
    /// </summary>
    private readonly Dictionary<uint, uint> buffHolders = [];

    private BattleAudit(int seed)
    {
        battle = new RandomBattle(seed);
        battleView = DispatchProxy.Create<IViewOutput, CallLog.Recorder>();
        ((CallLog.Recorder)battleView).onCall = OnCall;
    }

    public IViewOutput battleView { get; }

    /// <summary>Answers the digest of the battle.</summary>
    public static ulong Play(int seed)
    {
        // The audit has to exist before the start, because the battle takes it as its view.
        var audit = new BattleAudit(seed);
        audit.battle.Start(audit);
        while (!audit.battle.isOver)
        {
            audit.battle.Step();
            audit.CheckFigures();
        }
        audit.CheckThatBuffsLeaveNothingBehind();
        return audit.battle.hash;
    }

    void IGameView.OnCardUse(int camp, int id) { }
    void IGameView.OnStatusChange(bool isRunning) { }

    private static void Require(bool condition, string rule)
    {
        if (!condition)
            throw new InvalidOperationException($"Broken rule: {rule}.");
    }

    private void OnCall(string name, object?[] arguments)
    {
        // Matches on argument types as well as names, so a call whose signature has changed falls
        // through unchecked instead of failing.
        switch (name, arguments)
        {
            case (nameof(IViewOutput.OnFigureCreate), [FigureUnit figure]):
                Require(figures.TryAdd(figure.uid, figure), "a figure is created once");
                NoteIfFrail(figure.uid, figure.hp);
                figure.events.onTreat.On(treat => NoteIfDrained(figure, treat));
                break;
            case (nameof(IViewOutput.OnMaxHpChg), [uint uid, int maxHp]):
                NoteIfFrail(uid, maxHp);
                break;
            case (nameof(IViewOutput.OnFigureRemove), [uint uid]):
                Require(figures.Remove(uid), "a figure is removed once");
                // Relies on OnBuffRemove having been called for each of the figure's buffs before
                // this call.
                Require(!buffHolders.ContainsValue(uid), "a figure's buffs end before it leaves");
                // A figure may leave in the middle of a cast, without a revoke.
                casting.Remove(uid);
                break;
            case (nameof(IViewOutput.OnSkillUnitCreate), [ISkillUnit unit]):
                Require(skillUnits.Add(unit.uid), "a skill unit is created once");
                break;
            case (nameof(IViewOutput.OnSkillUnitRemove), [uint uid]):
                Require(skillUnits.Remove(uid), "a skill unit is removed once");
                break;
            case (nameof(IViewOutput.OnBuffAdd), [uint uid, uint buff, ..]):
                Require(buffHolders.TryAdd(buff, uid), "a buff is added once");
                break;
            case (nameof(IViewOutput.OnBuffRemove), [_, uint buff]):
                Require(buffHolders.Remove(buff), "a buff is removed once");
                break;
            case (nameof(IViewOutput.OnFigureSkillUse), [uint uid, ..]):
                Require(figures.ContainsKey(uid), "only a figure on the field casts");
                Require(casting.Add(uid), "a cast ends before the next begins");
                break;
            case (nameof(IViewOutput.OnFigureSkillRevoke), [uint uid]):
                casting.Remove(uid);
                break;
        }
    }

    private void NoteIfFrail(uint uid, int hp)
    {
        // The limit itself is not frail: 19 hp is noted, 20 is not.
        if (hp < FRAIL_HP)
            frail.Add(uid);
    }

    // Bonuses can turn a heal negative, and such a heal takes hp without a death.
    private void NoteIfDrained(FigureUnit figure, Treat treat)
    {
        if (treat.value < 0)
            frail.Add(figure.uid);
    }

    private void CheckFigures()
    {
        foreach (var (uid, figure) in figures)
        {
            Require(figure.isOnField, "the view keeps no figure that has left");
            // The first time a figure is missing from the unit module, Add returns true and the
            // rule holds. A second miss finds it already in the set and throws, so a figure has
            // one step to join.
            Require(battle.core.unitModule.GetFigure(uid) == figure || waiting.Add(figure), "a figure joins in a step");
            Require(!figure.isDead || frail.Contains(uid), "the dead leave");
            // A NaN or an infinity in one coordinate carries over into the sum, so one test covers
            // all three.
            Require(float.IsFinite(figure.pos.x + figure.pos.y + figure.pos.z), "a figure is somewhere");
        }
        Require(figures.Count == battle.output.FiguresOf(0) + battle.output.FiguresOf(1), "the result sink counts too");
    }

    private void CheckThatBuffsLeaveNothingBehind()
    {
        foreach (var figure in battle.core.unitModule.ForeachFigure())
        {
            // Changes the battle, so this check can only come after the last step. The removals it
            // causes reach OnCall, which empties the holders tested next.
            figure.buffModule.Clear();
            Require(!buffHolders.ContainsValue(figure.uid), "the view hears of every buff's end");
            // Floating is the one reason left for a stun here, and a floating figure must have it.
            Require(figure.HasState(Flag.STATE_STUN) == figure.motions.isFloating, "a stun ends with its buff");
            Require(!figure.HasState(Flag.STATE_BAN_RAGE_ADD | Flag.STATE_DAMAGE_SHARE), "a state ends with its buff");
            Require(figure.motions.CheckPriority(MotionClip.COMMON), "a motion ends with its buff");
            Require(figure.friendCamp == figure.camp, "a betrayal ends with its buff");
            Require(figure.immuneDamageCount == 0, "charges end with their buff");
        }
    }
}
