using System;
using System.Collections.Generic;
using Battle.Client.Local;
using Battle.Logic;
using Battle.Logic.Unit;

namespace Battle.Tests;

/// <summary>A running battle on the real host, with short ways to configure, fill, step and watch it.</summary>
internal sealed class TestBattle : IGameView
{
    /// <summary>The length of a step, in seconds.</summary>
    public const float STEP = 0.0625f;

    /// <param name="hasView">Without a view nothing is logged, and the battle runs at full speed.</param>
    public TestBattle(TestParam? param = null, int seed = 1, bool hasView = true)
    {
        battleView = hasView ? log.Record<IViewOutput>() : null;
        output = new TestOutput(hasView ? log : null);
        game = BattleLocalGame.Create(tables, param ?? new TestParam(), output, hasView ? this : null);
        game.input.InitSeed(seed);
        game.Start();
    }

    public TestTables tables { get; } = new();
    public CallLog log { get; } = [];
    public TestOutput output { get; }
    public ILocalGame game { get; }
    public IViewOutput? battleView { get; }
    public Core core => (Core)game.input;

    /// <summary>The active figures, in the battle's own order.</summary>
    public List<FigureUnit> figures => [.. core.unitModule.ForeachFigure()];

    public List<SkillUnit> skillUnits => [.. core.unitModule.ForeachSkillUnit()];

    /// <inheritdoc cref="TestTables.Define"/>
    public int Define(TestRecord record) => tables.Define(record);

    public TestSlot Slot(TestSkill skill, SkillTriggerType trigger, params int[] param) =>
        new(Define(skill), SkillSetType.NormalSkill, trigger, param);

    public TestSlot NormalAttack(TestSkill skill, int weight = 100) =>
        new(Define(skill), SkillSetType.NormalAtk, SkillTriggerType.WeightRandom, weight);

    /// <summary>A super skill, without which a figure gains no rage; by default one that does nothing.</summary>
    public TestSlot SuperSkill(TestSkill? skill = null) =>
        new(Define(skill ?? new TestSkill()), SkillSetType.SuperSkill, default);

    public TestSlot Passive(PassiveType type, params int[] param) =>
        new(Define(new TestPassive(type, param)), SkillSetType.PassiveSkill, default);

    /// <summary>Puts a figure on the field, as a hero unless it is a boss.</summary>
    public FigureUnit Add(TestFigure figure) =>
        (FigureUnit)(figure.isBoss ? game.input.AddMonster(figure, figure) : game.input.AddRole(figure, figure));

    public ICardCtrl AddCards(int camp, TestCardData rules, params List<ICardInfo> cards)
    {
        var ctrl = game.AddCardCtrl(camp, battleView is null ? null : log.Record<ICardOutput>("Cards."));
        ctrl.Init(rules);
        ctrl.InitCards(cards);
        return ctrl;
    }

    /// <summary>Adds a buff, whose effects start in the figure's next step; null when it is refused.</summary>
    public Buff? Give(FigureUnit target, TestBuff buff, FigureUnit? caster = null) =>
        target.buffModule.Add(caster, buff.id > 0 ? buff.id : Define(buff));

    /// <summary>Forces a cast and runs one step, in which an effect at time 0 fires.</summary>
    public void Cast(FigureUnit caster, TestSkill skill)
    {
        game.input.UseSkill(caster.uid, skill);
        Step();
    }

    /// <inheritdoc cref="Cast(FigureUnit, TestSkill)"/>
    public void Cast(FigureUnit caster, TestEffect effect, SkillTargetCamp camp = SkillTargetCamp.Enemy) =>
        Cast(caster, new TestSkill(effect) { targetCamp = camp, exceptUser = 1 });

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            game.Process(STEP);
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / STEP));

    /// <summary>Steps until a condition holds, and answers how many steps that took.</summary>
    public int StepUntil(Func<bool> condition, int limit = 2000)
    {
        for (var steps = 0; steps <= limit; steps++)
        {
            if (condition())
                return steps;
            Step();
        }
        throw new InvalidOperationException($"The condition did not hold within {limit} steps.");
    }

    /// <summary>How many random numbers something draws.</summary>
    public long CountDraws(System.Action action)
    {
        var before = core.drawCount;
        action();
        return core.drawCount - before;
    }

    /// <inheritdoc cref="StateHash.Of"/>
    public ulong Hash(ulong previous = 0) => StateHash.Of(core, previous);

    void IGameView.OnCardUse(int camp, int id) => log.Write("OnCardUse", camp, id);
    void IGameView.OnStatusChange(bool isRunning) => log.Write("OnStatusChange", isRunning);
}
