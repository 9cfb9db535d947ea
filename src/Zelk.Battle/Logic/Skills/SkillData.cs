using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Battle.Logic.Unit;

/// <summary>One skill on one unit, reused for every cast: its clock, its steps and whom it has hit.</summary>
internal sealed class SkillData(SkillRecord config, bool isNormal = false, bool isCount = false, bool isSuper = false)
{
    public const int TYPE_DIRECT = 1;
    public const int TYPE_DAMAGE = 2;
    public const int TYPE_CHANGE_BODY = 4;

    private readonly List<uint> attackedSet = [];
    private readonly List<FigureUnit> lastTargets = [];
    private bool hasLastTargets;
    private SkillEffectSpecialStep? effectSpecialStep;
    private SkillEffectStep[] effectSteps = [];
    private List<Func<float, bool>>? processActions;
    private float timer;
    private int stepIndex;

    public SkillRecord config { get; } = config;
    public bool isNormal { get; } = isNormal;

    /// <summary>Whether this is the skill that the figure's attack count triggers.</summary>
    public bool isCount { get; } = isCount;

    public bool isSuper { get; } = isSuper;
    public bool isDirect => (config.skillType & TYPE_DIRECT) != 0;
    public bool isDamage => (config.skillType & TYPE_DAMAGE) != 0;
    public bool isChangeBody => (config.skillType & TYPE_CHANGE_BODY) != 0;

    /// <summary>The unit that casts; set when a cast starts.</summary>
    public BaseUnit unit { get; private set; } = null!;

    public SkillContext context { get; private set; } = null!;

    /// <summary>The damage that this cast has dealt so far.</summary>
    public int damage { get; private set; }

    public void OnActive(BaseUnit unit, SkillContext context)
    {
        // A revived figure inherits its skills, but their effects would go on moving its former self.
        if (unit != this.unit)
            CreateSteps();

        this.unit = unit;
        this.context = context;
        attackedSet.Clear();
        damage = 0;
        timer = 0;
        stepIndex = 0;
        effectSpecialStep?.OnActive();
        foreach (var step in effectSteps)
            step.OnActive();
    }

    /// <summary>Runs one step of the cast, in which at most one timed effect fires; true when it is over.</summary>
    public bool Process(float deltaTime)
    {
        timer += deltaTime;
        if (effectSpecialStep is not null && effectSpecialStep.Process(deltaTime))
            return true;

        if (stepIndex < effectSteps.Length && timer >= effectSteps[stepIndex].time)
            effectSteps[stepIndex++].Execute();
        if (timer >= config.skillTime || context.appoint is { isValid: false })
            return true;

        // A callback that removes itself makes the next one miss this step, as it did in recorded battles.
        var isOver = false;
        for (var i = 0; i < processActions?.Count; i++)
            isOver |= processActions[i](deltaTime);
        return isOver;
    }

    public void OnEnd()
    {
        // The list itself stays: a caster that dies of its own hit ends the cast while the targets are being walked.
        hasLastTargets = false;
        effectSpecialStep?.OnEnd();
        foreach (var step in effectSteps)
            step.OnEnd();
        processActions?.Clear();
    }

    public void OnAttack(FigureUnit target)
    {
        if (!attackedSet.Contains(target.uid))
            attackedSet.Add(target.uid);
    }

    public void OnDamage(int value) => damage += value;

    /// <summary>Has a callback run in every further step of this cast; answering true ends the cast.</summary>
    public void AddProcessAction(Func<float, bool> callback) => (processActions ??= []).Add(callback);

    public void RemoveProcessAction(Func<float, bool> callback) => processActions?.Remove(callback);

    /// <summary>Chooses the targets of an effect; the list holds until the next choice.</summary>
    public List<FigureUnit> GetTargets(SkillEffectRecord effect)
    {
        if (config.fixedTarget && hasLastTargets)
            return lastTargets;

        return GetTargets(effect, config.targetType == SkillTargetType.User ? unit.mainUnit : context.appoint);
    }

    private List<FigureUnit> GetTargets(SkillEffectRecord effect, FigureUnit? appointTarget)
    {
        lastTargets.Clear();
        if (appointTarget is not null && MayHit(appointTarget))
            lastTargets.Add(appointTarget);
        if (effect.targetNum > lastTargets.Count)
            AddTargetsInRange(effect, appointTarget, effect.targetNum - lastTargets.Count);
        hasLastTargets = lastTargets.Count > 0;
        return lastTargets;
    }

    private void AddTargetsInRange(SkillEffectRecord effect, FigureUnit? appointTarget, int count)
    {
        var range = RangeOf(effect);
        using var candidates = unit.module.BorrowList();
        foreach (var figure in unit.module.ForeachFigure())
        {
            if (figure != appointTarget && ActionModule.IsTarget(unit, figure, config.targetCamp, config.exceptUser)
                && range.isIntersect(figure.bounds.rect) && MayHit(figure))
                candidates.Add(figure);
        }

        if (config.targetType == SkillTargetType.Random)
            AddRandom(candidates, count);
        else if (candidates.Count > 0)
            AddBest(candidates, count);
    }

    private void AddRandom(List<FigureUnit> candidates, int count)
    {
        if (candidates.Count <= count)
        {
            lastTargets.AddRange(candidates);
            return;
        }

        for (var i = 0; i < count; i++)
            lastTargets.Add(unit.core.TakeRandom(candidates));
    }

    private void AddBest(List<FigureUnit> candidates, int count)
    {
        var order = unit.actionModule.GetCompareTo(config);
        if (count > 1)
        {
            ListSort.Sort(candidates, order);
            lastTargets.AddRange(CollectionsMarshal.AsSpan(candidates)[..Math.Min(count, candidates.Count)]);
            return;
        }

        // Not the head of the sorted list: the sort may put a later equal first.
        var best = candidates[0];
        foreach (var candidate in candidates)
            best = order.Better(best, candidate);
        lastTargets.Add(best);
    }

    /// <summary>The area an effect hits around the caster, turned as the caster's own box is.</summary>
    private Bounds RangeOf(SkillEffectRecord effect) => unit.bounds is RotateBounds turned
        ? new RotateBounds(effect.damageRange, unit.pos, unit.sizeRatio, unit.faceTo, turned.rotation)
        : new Bounds(effect.damageRange, unit.pos, unit.sizeRatio, unit.faceTo);

    private bool MayHit(FigureUnit figure) => config.canRepeat || !attackedSet.Contains(figure.uid);

    private void CreateSteps()
    {
        effectSpecialStep = config.specialAttackStep is { } special ? new(this, special) : null;
        var steps = new SkillEffectStep[config.effectSteps.Length];
        for (var i = 0; i < steps.Length; i++)
            steps[i] = new(this, config.effectSteps[i]);
        effectSteps = steps;
    }
}
