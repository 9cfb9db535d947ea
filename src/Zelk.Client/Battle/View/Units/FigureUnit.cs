/*
 * Puts one figure of the battle on screen and holds the values that its bars show. Init comes
 * before the other calls: it copies the unit's values, puts on a body, sizes the shadow and places
 * the figure. From then on reports set single values, actions and motions choose the skeleton's
 * animation, and OnProcess advances the tether and the buffs. Tint and material are not kept as
 * state of their own: ApplyBuffLooks works them out again from the base tint and the buffs still
 * held. OnRemove plays a death effect and destroys the scene object.
 */
using System;
using System.Collections.Generic;
using Zelk.Assets;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Battle.View.Unit;

/// <summary>A hero, a monster or a boss on screen, with its bars, its buffs and its tether.</summary>
internal sealed class FigureUnit : BaseUnit, IViewFigureUnit
{
    /// <summary>The share of the head height at which skill units aim.</summary>
    public const float CENTER_HEAD_RATIO = 0.4f;

    private const string BOSS_FOOT_EFFECT = "e_Foot_aperture_02";
    private const string DEATH_EFFECT = "e_general_death";
    private const float FOOT_WIDTH_RATIO = 0.8f;
    private const float DEATH_HEAD_RATIO = 0.5f;
    private const float FADE_SECONDS = 0.5f;

    /// <summary>The tints by colour code; higher codes take the last.</summary>
    private static readonly Color[] baseColors =
        [Color.White, Color.FromBytes(130, 130, 130, 159), Color.FromBytes(122, 122, 255)];

    /// <summary>Shaken by blows.</summary>
    public Transform blowTran = null!;
    public FigureModel model = null!;
    public FigureHead headUI = null!;

    /// <summary>Stays on the ground while the body is lifted.</summary>
    public Transform footParent = null!;
    public SpriteRenderer shadow = null!;

    private readonly FigureMotionComponent figureMotions;
    private readonly OnceEffects onceEffects;

    // The order of a plain dictionary, which fills the slot freed last, decides whose tint wins.
    private readonly Dictionary<uint, Buff> buffs = [];
    private float speed;
    private float radius;
    /// <summary>
    /// The lane for which the order was last set. The start value matches no lane on a field, so
    /// the first position sets the order.
    /// </summary>
    private int track = int.MinValue;
    private Color baseColor;
    /// <summary>
    /// The body given by Init, to which OnChangeBody returns for an id of zero or less.
    /// </summary>
    private IFigureBody? originBody;
    private BlowAction? blowAction;
    /// <summary>
    /// Made for the first tether and kept for the next ones, so it stays null on a figure that
    /// never starts one.
    /// </summary>
    private BattleChainViewEffect? chainEffect;

    public FigureUnit()
    {
        figureMotions = new FigureMotionComponent(this, CheckAnimation);
        onceEffects = new OnceEffects(this);
    }

    public event Action? onHpChange;
    public event Action? onRageChange;
    public event Action? onImmuneDamageCountChange;

    public uint uid { get; private set; }
    public int id { get; private set; }
    public int camp { get; private set; }
    public bool isBoss { get; private set; }
    public bool hasSuperSkill { get; private set; }
    public int hp { get; private set; }
    public int maxHp { get; private set; }
    public int rage { get; private set; }
    public int maxRage { get; private set; }
    public int immuneDamageCount { get; private set; }
    public float attackRangeRatio { get; private set; }
    public float attackSpeed { get; private set; }
    public int flyHeight { get; private set; }
    public override float moveSpeed => speed;
    protected override MotionComponent motions => figureMotions;
    private ViewCtrl view => ctrl.viewCtrl;

    public void Init(UnitCtrl ctrl, IFigureUnit unit)
    {
        Init(ctrl);
        (uid, id, camp) = (unit.uid, unit.id, unit.camp);
        (attackRangeRatio, speed, attackSpeed) = (unit.attackRangeRatio, unit.speed, unit.attackSpeed);
        (isBoss, hasSuperSkill) = (unit.type == UnitType.Boss, unit.hasSuperSkill);

        // A code below zero takes the first tint: -1 gives index 0, and 7 gives index 2.
        baseColor = baseColors[Math.Clamp(unit.color, 0, baseColors.Length - 1)];
        // The tint must be chosen by now, because SetBody ends in ApplyBuffLooks, which reads it.
        // InitFoot and the clamp in OnPosChangePre in turn need the width and the radius that come
        // with the body.
        SetBody(originBody = view.data.GetBody(id, isRole: unit.type == UnitType.Role));
        headUI.Init(view.param.showUI && !unit.hideUIBar, isFriend: camp == 0, hasSuperSkill);
        InitFoot();

        SetPos(unit.pos);
        SetFaceTo(unit.faceTo);
        SetSize(unit.sizeRatio);

        // Not the unit's maximum: a figure that enters wounded starts with a full bar.
        (hp, maxHp, rage, maxRage) = (unit.hp, unit.hp, unit.rage, unit.maxRage);
        headUI.ShowHp(hp, maxHp);
        headUI.ShowRage(rage, maxRage);
    }

    public float GetScreenPos(out float y)
    {
        var point = view.viewCamera.ScreenFromWorld(Transform.Position);
        y = point.y;
        return point.x;
    }

    /// <summary>
    /// Each of the four setters passes the stored other half along, so that bar and event follow a
    /// change of either. Nothing is clamped here.
    /// </summary>
    public void SetHp(int value) => ChangeHp(value, maxHp);
    public void SetMaxHp(int value) => ChangeHp(hp, value);
    public void SetRage(int value) => ChangeRage(value, maxRage);
    public void SetMaxRage(int value) => ChangeRage(rage, value);
    public void SetMoveSpeed(float value) => speed = value;
    public void SetState(int state) => model.SetState(state);
    public override void SetAnimation(string name, bool loop) => model.SetAnimation(name, loop);
    /// <summary>
    /// Other ids are looked up as non-role bodies, even when the figure itself is a role.
    /// </summary>
    public void OnChangeBody(int id) => SetBody(id <= 0 ? originBody! : view.data.GetBody(id, isRole: false));
    public void ShowOnceEffect(IViewEffect effect) => onceEffects.Show(effect);

    public void SetAttackSpeed(float value)
    {
        attackSpeed = value;
        // Told after the value is stored, so the running action can read the new speed from the
        // unit.
        curAction?.OnAttackSpeedChg();
    }

    public void OnImmuneDamageCountChg(int count)
    {
        immuneDamageCount = count;
        onImmuneDamageCountChange?.Invoke();
    }

    public void OnBlow()
    {
        // One action object serves all blows of this figure. Init prepares it anew before it
        // becomes the current action.
        blowAction ??= new BlowAction(this);
        blowAction.Init();
        ChangeAction(blowAction);
    }

    public void OnSkillUse(SkillConfig skill, bool isSuper)
    {
        skillAction ??= new FigureSkillAction(this);
        skillAction.Init(skill);
        ChangeAction(skillAction);
        // The name appears only for a super skill, with the UI on, and when the text is neither
        // null nor empty.
        if (isSuper && view.param.showUI && LanguageMgr.GetText(skill.name) is { Length: > 0 } name)
            headUI.ShowSkillName(name);
    }

    public void OnTarget(Position pos, FigureUnit target, float range) => figureMotions.OnTarget(pos, target, range);

    public void OnHitBackFly(Position pos, float hitBackTime, float hitBackSpeed, float hitFlyDis, float hitFlyTime) =>
        figureMotions.OnHitBackFly(pos, hitBackTime, hitBackSpeed, hitFlyDis, hitFlyTime);

    public void AddBuff(uint uid, IBuffConfig config, bool appointPos, float x, float y)
    {
        // The uid must be new to this figure, since Add throws on a key it already holds.
        buffs.Add(uid, new Buff(this, config, appointPos, x, y));
        ApplyBuffLooks();
    }

    public void RemoveBuff(uint uid)
    {
        if (!buffs.Remove(uid, out var buff))
            return;

        // The buff has left the dictionary by now, so the looks worked out next no longer count
        // it.
        buff.End();
        ApplyBuffLooks();
    }

    public void OnChainEffectStart(int speed, int offset, int height, FigureUnit target)
    {
        // True for the null field of the first call as well as for a tether that is gone;
        // otherwise the old one is set up again.
        if (!chainEffect.Exists())
            chainEffect = view.GetChainEffect(blowTran);
        chainEffect.SceneObject.Active = true;
        chainEffect.Transform.LocalPosition = new Vector3(offset, height, 0);
        chainEffect.Init(this, target, speed, height);
        // OnSetOrder reaches the tether only when the order is set, so a new one needs the current
        // order here.
        chainEffect.SetOrder(order);
    }

    public void OnChainEffectBack() => chainEffect?.Back();

    public void OnChainEffectEnd()
    {
        model.SetAnimation(AnimName.CHAIN_END, loop: false);
        chainEffect?.End();
    }

    public override void Pause()
    {
        base.Pause();
        model.Pause();
        onceEffects.Pause();
        foreach (var buff in buffs.Values)
            buff.Pause();
    }

    public override void Resume()
    {
        base.Resume();
        model.Resume();
        onceEffects.Resume();
        foreach (var buff in buffs.Values)
            buff.Resume();
    }

    public override void OnRemove(bool immediately)
    {
        base.OnRemove(immediately);
        headUI.SceneObject.Active = false;
        // Freezes the pose, so the figure does not go on moving while it fades.
        model.SetTimeScale(0);
        // The effect belongs to the layer and not to this figure, so it plays on after the figure
        // is destroyed. It sits at half the head height: a head of 200 puts it 100 up.
        ctrl.ShowStageEffect(this, DEATH_EFFECT, "", 0, head * DEATH_HEAD_RATIO, type: 0, baseOnGround: false);
        if (immediately)
            Vanish();
        else
            model.FadeOut(FADE_SECONDS, Vanish);
    }

    public void OnFinish(int failedCamp)
    {
        // Action, motion and buffs are stopped before the closing animation is set, so that it is
        // the last one asked for.
        ClearAction();
        figureMotions.Stop();
        foreach (var buff in buffs.Values)
            buff.End();
        buffs.Clear();
        ApplyBuffLooks();

        // The closing animation runs at normal speed, whatever time scale the model had before.
        model.SetTimeScale(1);
        // The losing camp never tries the win animation. A winner whose model reports that it
        // could not set it falls back to standing.
        if (failedCamp == camp || !model.SetAnimation(AnimName.WIN, loop: true))
            model.SetAnimation(AnimName.STAND, loop: true);
    }

    protected override void OnProcess(float deltaTime)
    {
        chainEffect?.Process(deltaTime);
        foreach (var buff in buffs.Values)
            buff.Process(deltaTime);
    }

    /// <summary>
    /// Without an action the skeleton would keep the pose of the revoked one, so walking or
    /// standing is chosen again.
    /// </summary>
    protected override void OnRevokeAction() => CheckAnimation();

    protected override void OnSetPos(Position pos)
    {
        // Lanes count up as y goes down: y = -2.5 floors to -3, which gives lane 3 and order 3003,
        // in front of lane 2. The order is touched only when the lane changes, as setting it
        // reaches every part of the figure.
        int lane = -Scalar.Floor(pos.y);
        if (lane != track)
        {
            track = lane;
            SetOrder(ViewCtrl.TRACK_BASE_ORDER + lane);
        }

        // The offset undoes the lift and is divided by the scale, because the parent's scale
        // multiplies it again: z = 100 at scale 2 gives -50, which shows as -100.
        footParent.LocalPosition = new Vector3(0, -pos.z / Transform.LocalScale.y, 0);
    }

    protected override void OnSetOrder()
    {
        model.SetOrder(order);
        chainEffect?.SetOrder(order);
        onceEffects.OnSetOrder();
        foreach (var buff in buffs.Values)
            buff.OnSetOrder();
        // The bars lie a fixed step from their figure's order. Shadow and boss ring are left out,
        // since they keep the ground orders of InitFoot.
        headUI.SetOrder(order + HP_BAR_ORDER);
    }

    protected override void OnPosChangePre(ref float x, ref float y, ref float z)
    {
        // Keeps the whole body inside the field, not just its centre: a radius of 40 at size 1.5
        // holds x at least 60 away from either side. The height z is left alone.
        var (range, margin) = (view.param.range, radius * size);
        x = Scalar.Clamp(x, range.left + margin, range.right - margin);
        y = Scalar.Clamp(y, range.bottom + margin, range.top - margin);
    }

    // A script may keep the figure; the figure must not keep the script's records in turn.
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        originBody = null;
        buffs.Clear();
    }

    private void InitFoot()
    {
        float footWidth = width * FOOT_WIDTH_RATIO;
        shadow.Order = ViewCtrl.GROUND_ORDER;
        shadow.Transform.LocalScale = Vector3.One * footWidth;
        if (!isBoss)
            return;

        var footEffect = view.GetEffect(BOSS_FOOT_EFFECT, footParent);
        footEffect.transform.LocalPosition = Vector3.Zero;
        footEffect.Show(ViewCtrl.GROUND_EFFECT_ORDER, animName: null, isLoop: true, (int)footWidth, totalTime: 0);
    }

    private void SetBody(IFigureBody body)
    {
        var rect = body.rect;
        SetBorder(rect.x2 - rect.x1, body.head);
        (radius, flyHeight) = (body.radius, body.flyHeight);
        // Without the cast the division would be one of integers, and a head of 250 would give 2
        // instead of 2.5.
        headUI.Transform.LocalPosition = new Vector3(0, (float)head / ViewCtrl.NATURAL_SCALE, 0);
        model.Transform.LocalScale = Vector3.One * body.modelSize;
        model.Transform.LocalPosition = new Vector3(body.modelOffset, 0, 0);
        model.SetAsset(body.model, setDefaultAnim: true);
        // Comes after the new asset, so that tint and material of the buffs still held go onto the
        // new model.
        ApplyBuffLooks();
    }

    /// <summary>
    /// Walks all buffs and lets the last one that has a say win, for tint and material separately.
    /// If the first buff brings only a tint and the second only a suffix, the figure gets both;
    /// with no buffs it gets the base tint and no special material.
    /// </summary>
    private void ApplyBuffLooks()
    {
        var (color, suffix) = (baseColor, "");
        foreach (var buff in buffs.Values)
            (color, suffix) = (buff.tint ?? color, buff.materialSuffix ?? suffix);

        model.SetColor(color);
        if (suffix.Length == 0)
            model.ClearMaterial();
        else
            model.SetMaterial(suffix);
    }

    /// <summary>
    /// Values are stored before the event, so a listener reads the new ones. The event is raised
    /// even if nothing differs.
    /// </summary>
    private void ChangeHp(int value, int max)
    {
        (hp, maxHp) = (value, max);
        headUI.ShowHp(hp, maxHp);
        onHpChange?.Invoke();
    }

    private void ChangeRage(int value, int max)
    {
        (rage, maxRage) = (value, max);
        headUI.ShowRage(rage, maxRage);
        onRageChange?.Invoke();
    }

    private void CheckAnimation()
    {
        // A running action owns the skeleton, so a motion that starts or stops under it must not
        // replace its animation.
        if (curAction is null)
            model.SetAnimation(figureMotions.isMove ? AnimName.MOVE : AnimName.STAND, loop: true);
    }

    private void ClearEffects() => onceEffects.Clear();

    private void Vanish()
    {
        // The one-shot effects are cleared while the scene object that carries them still exists.
        ClearEffects();
        SceneObject.Destroy();
    }
}
