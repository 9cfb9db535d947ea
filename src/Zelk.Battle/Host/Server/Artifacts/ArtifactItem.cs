/*
 * Acts for one artifact when ArtifactGame passes it an event: the methods compare the artifact's
 * type with the event and then add a skill unit, a buff, hp or rage through the game's input.
 * OnStartUp must come first in a fight, as it clears the record of served figures and arms the
 * timer. The sets and the timer carry state between events, while the rewards in OnFinish depend
 * only on the figures as they then stand.
 */
using System.Collections.Generic;
using Battle.Logic;

namespace Battle.Server;

/// <summary>One artifact in a battle: waits for the event of its kind, and acts.</summary>
internal sealed class ArtifactItem(IArtifactConfig config, ArtifactGame game, ICoreData coreData)
{
    /// <summary>
    /// A preCondi of 500 becomes 0.5, which Process reads as seconds and OnHpChange as a share of
    /// maximum hp.
    /// </summary>
    private readonly float condition = Utility.Thousandths(config.preCondi);

    /// <summary>The figures that have set it off in this fight.</summary>
    private readonly HashSet<uint> set = [];

    /// <summary>The main player's figures that have yet to use their super skill.</summary>
    private readonly HashSet<uint> superSkillSet = [];

    /// <summary>
    /// Seconds counted towards the next timed skill unit; it stands still while isAdd is false.
    /// </summary>
    private float timer;

    /// <summary>A timed skill unit is still to come.</summary>
    private bool isAdd;

    /// <summary>Whether an artifact applies to the race and the profession of a figure.</summary>
    public static bool Check(IArtifactConfig config, IFigureConfig figure)
    {
        // Both lists must contain the figure's value, so an empty list matches no figure.
        return Holds(config.effectRace, figure.race) && Holds(config.effectPro, figure.profession);

        static bool Holds(IReadOnlyList<int> values, int value)
        {
            for (var i = 0; i < values.Count; i++)
            {
                if (values[i] == value)
                    return true;
            }

            return false;
        }
    }

    public void OnStartUp()
    {
        set.Clear();
        timer = 0;
        // SkillUnit fires once and Meteorite repeats; for other types Process returns at once.
        isAdd = config.type is ArtifactType.SkillUnit or ArtifactType.Meteorite;
        if (config.type == ArtifactType.Charm)
            CharmFrontRow();
        else if (config.type == ArtifactType.SuperSkillUsed)
            AwaitSuperSkills();
    }

    public void Process(float deltaTime)
    {
        if (!isAdd || (timer += deltaTime) < condition)
            return;

        // Keeping the remainder holds the rhythm: with a 2 second condition, firing at 2.1 carries
        // 0.1 over. One call sends at most one unit.
        timer -= condition;
        isAdd = config.type == ArtifactType.Meteorite;
        AddSkillUnit();
    }

    public void OnHpChange(IFigureUnit figure)
    {
        // The comparison is strict: at a condition of 0.5, 49 of 100 hp sets it off and 50 does
        // not.
        if (CheckHpChangeType(config.type, figure.camp) && condition > (float)figure.hp / figure.maxHp)
            ServeOnce(figure);
    }

    public void OnSuperSkillUse(IFigureUnit figure)
    {
        switch (config.type, figure.camp)
        {
            // Only the first enemy super skill of a fight counts, whatever the figure's race or
            // profession, and the unit is sent without a target.
            case (ArtifactType.EnemySuperSkill, ServerGame.OTHER_CAMP) when set.Count == 0:
                set.Add(figure.uid);
                AddSkillUnit();
                break;
            case (ArtifactType.RageCrystal, ServerGame.MAIN_CAMP):
                ServeOnce(figure);
                break;
            case (ArtifactType.SuperSkillUsed, ServerGame.MAIN_CAMP):
                // Remove succeeds once per figure, so repeated use does not count and the unit
                // comes when the last awaited figure has used its skill.
                if (superSkillSet.Remove(figure.uid) && superSkillSet.Count == 0)
                    AddSkillUnit();
                break;
        }
    }

    public void OnKill(IFigureUnit killer)
    {
        if (config.type == ArtifactType.KillSkillUnit && Check(config, killer.config))
            AddSkillUnit();
        else if (config.type == ArtifactType.KillBuffAttacker && Check(config, killer.config))
            game.input.AddBuff(killer.uid, config.param);
    }

    public void OnFinish(bool isMainWin)
    {
        if (!isMainWin)
            return;

        foreach (var figure in game.mainDuelAgent.figures)
        {
            // Fallen figures get no reward.
            if (figure.unit.hp > 0 && Check(config, figure.unit.config))
                Reward(figure.unit);
        }
    }

    /// <summary>
    /// HpCrystal watches both camps, Scythe the other camp and EnemyScythe the main one.
    /// </summary>
    private static bool CheckHpChangeType(ArtifactType type, int camp) => (type, camp)
        is (ArtifactType.HpCrystal, _)
        or (ArtifactType.Scythe, ServerGame.OTHER_CAMP)
        or (ArtifactType.EnemyScythe, ServerGame.MAIN_CAMP);

    private void CharmFrontRow()
    {
        foreach (var figure in game.otherDuelAgent.figures)
        {
            if (game.IsFront(figure.index))
                ServeOnce(figure.unit);
        }
    }

    private void AwaitSuperSkills()
    {
        superSkillSet.Clear();
        foreach (var figure in game.mainDuelAgent.figures)
        {
            if (figure.unit.hasSuperSkill)
                superSkillSet.Add(figure.unit.uid);
        }

        // With nobody to wait for, no later event could empty the set, so the unit is sent now.
        if (superSkillSet.Count == 0)
            AddSkillUnit();
    }

    private void Reward(IFigureUnit unit)
    {
        // Used as a share by all cases but EndRage, which adds param as plain points. At param
        // 500, BlackHairPiece heals a figure with 400 of 1000 hp by 300, half of what it lacks.
        var ratio = Utility.Thousandths(config.param);
        switch (config.type)
        {
            case ArtifactType.BlackHairPiece:
                game.input.AddHp(unit.uid, (int)(ratio * (unit.maxHp - unit.hp)));
                break;
            case ArtifactType.EndRage when config.param > 0 && unit.hasSuperSkill:
                game.input.AddRage(unit.uid, config.param);
                break;
            // The share is cut to a whole number, so half of 1 rage gives 0 and adds nothing.
            case ArtifactType.EndRageCurRatio when unit.hasSuperSkill && (int)(ratio * unit.rage) is not 0 and var rage:
                game.input.AddRage(unit.uid, rage);
                break;
            case ArtifactType.EndHpCurRatio when (int)(ratio * unit.hp) is not 0 and var hp:
                game.input.AddHp(unit.uid, hp);
                break;
        }
    }

    /// <summary>Sends the skill unit at a figure that it applies to, once in a fight.</summary>
    private void ServeOnce(IFigureUnit figure)
    {
        // Add returns false for a figure already served, which is what limits it to once until
        // OnStartUp clears the set.
        if (Check(config, figure.config) && set.Add(figure.uid))
            AddSkillUnit(figure.uid);
    }

    /// <summary>
    /// The unit belongs to the main camp even when its target is an enemy; an unknown id throws.
    /// </summary>
    private void AddSkillUnit(uint target = 0) => game.input.AddSkillUnit(
        coreData.GetSkillUnit(config.param) ?? throw BattleConfigException.Missing($"Skill unit {config.param}"),
        new SkillUnitParam(ServerGame.MAIN_CAMP, 0, 0, FaceTo.Right, isTop: true, banReverse: false, target));
}
