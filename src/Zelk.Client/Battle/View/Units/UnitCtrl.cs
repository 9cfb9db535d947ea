/*
 * Keeps the figures and the skill units of a battle, each kind in a dictionary by uid, and turns
 * reports into calls on the unit concerned. Register copies a template object into the layer and
 * enters it, and the unit's own Init then fills it. Removal takes the unit out of its dictionary
 * first, so later reports for it find nothing while it may still be fading. Effects that outlive a
 * hit or a death are held in a list of their own until they have played or the layer is reset.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Battle.View.Unit.Tips;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Battle.View.Unit;

/// <summary>The layer of the units, which knows them by uid. A report for a uid that it lacks does nothing.</summary>
internal sealed class UnitCtrl : Component
{
    public TipCtrl tipCtrl = null!;
    /// <summary>
    /// Template that Register copies for each new figure; skillUnitChild serves the skill units in
    /// the same way.
    /// </summary>
    public SceneObject figureChild = null!;
    public SceneObject skillUnitChild = null!;

    private readonly Dictionary<uint, FigureUnit> figureUnits = [];
    private readonly Dictionary<uint, SkillUnit> skillUnits = [];
    private readonly List<IOnceEffect> stageEffects = [];
    /// <summary>
    /// Made once in the constructor, so that showing an effect does not create a new delegate each
    /// time.
    /// </summary>
    private readonly Action<IOnceEffect> onStageEffectEnd;
    private bool showUI;

    public UnitCtrl() => onStageEffectEnd = OnStageEffectEnd;

    public ViewCtrl viewCtrl { get; private set; } = null!;

    public void Init(ViewCtrl viewCtrl)
    {
        // Stored before any unit exists, because units reach data, parameters and effects through
        // it.
        this.viewCtrl = viewCtrl;
        tipCtrl.Init(viewCtrl);
        showUI = viewCtrl.param.showUI;
        Transform.LocalPosition = new Vector3(0, viewCtrl.param.groundOffset, 0);
    }

    public void Process(float deltaTime)
    {
        // Nothing called from here may create a unit, since adding to a dictionary while it is
        // walked makes the walk throw.
        foreach (var figure in figureUnits.Values)
            figure.Process(deltaTime);
        foreach (var skillUnit in skillUnits.Values)
            skillUnit.Process(deltaTime);
    }

    public void Pause()
    {
        tipCtrl.Pause();
        // Units already paused are skipped, so none is paused twice. The filter runs lazily and
        // tests each unit right before its turn.
        foreach (var unit in AllUnits().Where(unit => !unit.isPause))
            unit.Pause();
    }

    public void Resume()
    {
        tipCtrl.Resume();
        // Wakes every paused unit, including one that was paused before the whole layer was.
        foreach (var unit in AllUnits().Where(unit => unit.isPause))
            unit.Resume();
    }

    public FigureUnit? FindFigure(uint uid) => figureUnits.GetValueOrDefault(uid);
    public SkillUnit? FindSkillUnit(uint uid) => skillUnits.GetValueOrDefault(uid);

    public IViewFigureUnit CreateFigure(IFigureUnit unit)
    {
        var figure = Register(figureUnits, unit.uid, figureChild);
        figure.Init(this, unit);
        return figure;
    }

    public void CreateSkillUnit(ISkillUnit unit) => Register(skillUnits, unit.uid, skillUnitChild).Init(this, unit);

    public IViewFigureUnit? OnFigureRemove(uint uid)
    {
        // For an unknown uid the figure is null and so is the result, which tells the caller that
        // there is nothing to announce.
        figureUnits.Remove(uid, out var figure);
        figure?.OnRemove(immediately: false);
        return figure;
    }

    public void OnSkillUnitRemove(uint uid)
    {
        if (skillUnits.Remove(uid, out var skillUnit))
            skillUnit.OnRemove(immediately: false);
    }

    public void OnFaceToChg(uint uid, FaceTo faceTo) => FindUnit(uid)?.SetFaceTo(faceTo);
    public void OnSizeRatioChg(uint uid, float value) => FindUnit(uid)?.SetSize(value);
    public void OnViewStateChg(uint uid, int state) => FindFigure(uid)?.SetState(state);
    public void OnChangeBody(uint uid, int id) => FindFigure(uid)?.OnChangeBody(id);
    public void OnMaxHpChg(uint uid, int value) => FindFigure(uid)?.SetMaxHp(value);
    public void OnMaxRageChg(uint uid, int value) => FindFigure(uid)?.SetMaxRage(value);
    public void OnImmuneDamageCountChg(uint uid, int count) => FindFigure(uid)?.OnImmuneDamageCountChg(count);
    public void OnAttackSpeedChg(uint uid, float value) => FindFigure(uid)?.SetAttackSpeed(value);
    public void OnMoveSpeedChg(uint uid, float value) => FindFigure(uid)?.SetMoveSpeed(value);
    public void OnBlow(uint uid) => FindFigure(uid)?.OnBlow();
    public void OnFigureSkillRevoke(uint uid) => FindFigure(uid)?.OnSkillRevoke();
    public void OnSkillUnitSkillRevoke(uint uid) => FindSkillUnit(uid)?.OnSkillRevoke();
    public void OnBuffRemove(uint uid, uint buffUid) => FindFigure(uid)?.RemoveBuff(buffUid);
    public void OnIdleMotion(uint uid, Position current) => FindFigure(uid)?.RevokeMotion(current);
    public void OnChainEffectBack(uint uid) => FindFigure(uid)?.OnChainEffectBack();
    public void OnChainEffectEnd(uint uid) => FindFigure(uid)?.OnChainEffectEnd();

    public void OnHpChg(uint uid, int value, int flag)
    {
        // The text first: it shows the difference to what the figure still holds.
        if (flag > 0 && FindTipped(uid) is { } figure)
            tipCtrl.OnHp(figure, value, flag);
        // Runs whatever the flag is; a flag of zero or less only suppresses the text. Going from
        // 100 to 70, the text is made while the figure holds 100, and the bar moves to 70 here.
        FindFigure(uid)?.SetHp(value);
    }

    public void OnRageChg(uint uid, int value, int flag)
    {
        // The text comes before SetRage for the same reason as in OnHpChg.
        if (flag > 0 && FindTipped(uid) is { } figure)
            tipCtrl.OnRage(figure, value);
        FindFigure(uid)?.SetRage(value);
    }

    public void OnTipHp(uint uid, int offset, int flag)
    {
        // Only a text: the hp that the figure holds stays as it is.
        if (flag > 0 && FindTipped(uid) is { } figure)
            tipCtrl.OnTipHp(figure, offset, flag);
    }

    public void ShowTip(uint uid, int attr, bool isAdd)
    {
        if (FindTipped(uid) is { } figure)
            tipCtrl.ShowTip(figure, attr, isAdd);
    }

    public void OnOffset(uint uid, int value)
    {
        if (FindTipped(uid) is { } figure)
            tipCtrl.OnOffset(figure, value);
    }

    public void OnImmune(uint uid)
    {
        if (FindTipped(uid) is { } figure)
            tipCtrl.OnImmune(figure);
    }

    public void OnDodge(uint uid)
    {
        if (FindTipped(uid) is { } figure)
            tipCtrl.OnDodge(figure);
    }

    public void OnFigureSkillUse(uint uid, int skillId, bool isSuper) =>
        FindFigure(uid)?.OnSkillUse(viewCtrl.data.GetSkill(skillId), isSuper);

    public void OnSkillUnitSkillUse(uint uid, int skillId) =>
        FindSkillUnit(uid)?.OnSkillUse(viewCtrl.data.GetSkill(skillId));

    public void OnBuffAdd(uint uid, uint buffUid, int id, bool appointPos, float x, float y) =>
        FindFigure(uid)?.AddBuff(buffUid, viewCtrl.data.GetBuff(id), appointPos, x, y);

    public void OnFigureTargetMotion(uint uid, Position current, uint target, float range)
    {
        // Both figures must be on the field. If the target has gone, the report is dropped and the
        // mover keeps its present motion.
        if (FindFigure(target) is { } figure)
            FindFigure(uid)?.OnTarget(current, figure, range);
    }

    public void OnSkillUnitTargetMotion(uint uid, Position current, uint target)
    {
        if (FindFigure(target) is { } figure)
            FindSkillUnit(uid)?.OnTarget(current, figure);
    }

    public void OnDirectMotion(uint uid, Position current, float targetX, float targetY, float fixedSpeed) =>
        FindUnit(uid)?.OnDirectMotion(current, targetX, targetY, fixedSpeed);

    public void OnDirectionMotion(uint uid, Position current, float speed, float dirX, float dirY) =>
        FindUnit(uid)?.OnDirectionMotion(current, speed, dirX, dirY);

    public void OnHitBackFlyMotion(
        uint uid, Position current, float hitBackTime, float hitBackSpeed, float hitFlyDis, float hitFlyTime) =>
        FindFigure(uid)?.OnHitBackFly(current, hitBackTime, hitBackSpeed, hitFlyDis, hitFlyTime);

    public void OnChainEffectStart(uint uid, int speed, int offset, int height, uint target)
    {
        // A tether needs both ends, so a missing target starts none.
        if (FindFigure(target) is { } figure)
            FindFigure(uid)?.OnChainEffectStart(speed, offset, height, figure);
    }

    public void OnHit(uint uid, SkillEffectData effect)
    {
        if (FindFigure(uid) is not { } figure)
            return;

        foreach (var hit in effect.hitEffects.Each())
        {
            // Below 1 the effect is shown on the figure and goes with it; otherwise it is placed
            // in the layer at the spot of the hit and stays there.
            if (effect.isStageEffect < 1)
                figure.ShowOnceEffect(hit);
            else
                ShowStageEffect(figure, hit.effect, hit.anim, hit.posX, hit.posY, hit.type, effect.isBaseOnGround > 0);
        }
    }

    /// <summary>Shows a one-shot effect that stays behind. Its offsets are battle units of x and lane depth.</summary>
    public void ShowStageEffect(
        BaseUnit unit, string effect, string anim, float x, float y, int type, bool baseOnGround)
    {
        // Parented to the layer, so that the effect survives the unit, as the death effect of a
        // removed figure must.
        var player = viewCtrl.GetOnceEffect(effect, Transform);
        stageEffects.Add(player);
        // The offset is added in battle units before the conversion, so its y is scaled by
        // posYScale like any lane depth.
        player.transform.LocalPosition = viewCtrl.GetRealPos(unit.pos + new Position(x, y), baseOnGround);
        // Shown only after it is in the list, where the end callback looks for it.
        player.Show(unit.GetEffectOrder(type), anim, onStageEffectEnd);
    }

    public void OnReset()
    {
        // Must precede the loop over the stage effects: each figure removed here adds a death
        // effect, which that loop then ends.
        RemoveAll(figureUnits);
        RemoveAll(skillUnits);
        foreach (var player in stageEffects)
            player.End(invoke: false);
        stageEffects.Clear();
        tipCtrl.OnReset();
    }

    public void OnFinish(int failedCamp)
    {
        // The figures stay to show victory or defeat, while bullets and areas vanish. Stage
        // effects already begun play to their end.
        foreach (var figure in figureUnits.Values)
            figure.OnFinish(failedCamp);
        RemoveAll(skillUnits);
        tipCtrl.OnReset();
    }

    // A battle may go on reporting to a view that has been closed.
    protected override void OnDestroyed()
    {
        figureUnits.Clear();
        skillUnits.Clear();
        stageEffects.Clear();
    }

    private static void RemoveAll<T>(Dictionary<uint, T> units) where T : BaseUnit
    {
        // OnRemove must not change this dictionary, which is why it is emptied only after the
        // walk.
        foreach (var unit in units.Values)
            unit.OnRemove(immediately: true);
        units.Clear();
    }

    private T Register<T>(Dictionary<uint, T> units, uint uid, SceneObject child) where T : BaseUnit
    {
        // Checked before the copy is made, so a duplicate uid leaves no stray object in the layer.
        if (units.ContainsKey(uid))
            throw new InvalidOperationException($"The unit {uid} is on the field already.");

        return units[uid] = child.Copy(Transform).Get<T>()!;
    }

    private IEnumerable<BaseUnit> AllUnits() => figureUnits.Values.Concat<BaseUnit>(skillUnits.Values);
    /// <summary>
    /// Figures are searched first, so a uid present in both dictionaries means the figure.
    /// </summary>
    private BaseUnit? FindUnit(uint uid) => FindFigure(uid) ?? (BaseUnit?)FindSkillUnit(uid);

    /// <summary>The figure, if texts are shown at all.</summary>
    private FigureUnit? FindTipped(uint uid) => showUI ? FindFigure(uid) : null;

    private void OnStageEffectEnd(IOnceEffect effect) => stageEffects.Remove(effect);
}
