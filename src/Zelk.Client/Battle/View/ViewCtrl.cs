/*
 * Builds the battle view from a template and passes the simulation's reports on to the units, the
 * scene and the shaking. Create supplies the data and Init the parameters, and both must have run
 * before reports arrive. Most reports only name a uid and go straight to UnitCtrl, while hits,
 * creation and removal take extra steps here. The view also owns two pools of effect players, from
 * which units borrow and to which finished players return. After destruction data and param are
 * null, so methods that read them or create units check IsDestroyed first.
 */
using System;
using Battle.View.Scene;
using Battle.View.Unit;
using Zelk.Assets;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Battle.View;

/// <summary>The root of a battle on screen: it hands each report of the simulation to the part that shows it.</summary>
public sealed class ViewCtrl : Component, IView
{
    public const int BG_ORDER = 0;
    public const int MG_ORDER = 1;
    public const int GROUND_ORDER = 2;
    public const int GROUND_EFFECT_ORDER = 3;
    public const int SCENE_EFFECT_ORDER = 4;
    /// <summary>
    /// A figure in lane n is drawn at 3000 + n. Skill units at 5000 stay in front as long as no
    /// lane number reaches 2000.
    /// </summary>
    public const int TRACK_BASE_ORDER = 3000;
    public const int UNIT_TOP_ORDER = 5000;
    public const int WEATHER_ORDER = 11000;
    public const int FG_ORDER = 30000;

    /// <summary>The scale at which a sprite, a skeleton or an effect has the size it was drawn at.</summary>
    internal const int NATURAL_SCALE = 100;

    private const string TEMPLATE_PATH = "Battle/BattleView" + Template.EXTENSION;

    [Stored] internal ViewShakeCtrl shakeCtrl = null!;
    [Stored] internal SceneCtrl sceneCtrl = null!;
    [Stored] internal UnitCtrl unitCtrl = null!;
    [Stored] internal Transform cacheParent = null!;
    [Stored] internal SceneObject skeletalEffectChild = null!;
    [Stored] internal SceneObject particleEffectChild = null!;
    [Stored] internal SceneObject skeletalOnceEffectChild = null!;
    [Stored] internal SceneObject particleOnceEffectChild = null!;
    [Stored] internal SceneObject chainEffectChild = null!;

    /// <summary>
    /// Both pools are filled in by OnCreated and hold players that are shown again instead of
    /// copied anew.
    /// </summary>
    private EffectPool<IEffect> effects = null!;
    private EffectPool<IOnceEffect> onceEffects = null!;

    public event Action<IViewFigureUnit>? onViewFigureCreate;
    public event Action<IViewFigureUnit>? onViewFigureRemove;

    [Stored]
    public Camera viewCamera { get; private set; } = null!;
    public IViewData data { get; private set; } = null!;
    public IViewParam param { get; private set; } = null!;

    public static IView Create(IViewData data)
    {
        var loader = AssetFileLoader.Load(TEMPLATE_PATH, null, LoaderMode.Sync);
        try
        {
            // A missing asset, one that is no template and a template without this component all
            // end in the exception.
            var view = (loader.ResultObj as Template)?.Create().Get<ViewCtrl>()
                ?? throw new InvalidOperationException($"There is no battle view at \"{TEMPLATE_PATH}\".");
            view.data = data;
            return view;
        }
        finally
        {
            // Runs on failure too, so the loader is released on each way out once loading has
            // returned.
            loader.Release();
        }
    }

    public void Init(IViewParam param)
    {
        // Comes first, because UnitCtrl.Init reads the parameters back through this view.
        this.param = param;
        Transform.LocalScale = Vector3.One * param.scale;
        shakeCtrl.Init(param.banShake);
        // The scene gets the inverse of the root's scale, with which it can cancel that scale: 0.5
        // here gives 2 there. The scale must therefore not be zero.
        sceneCtrl.Init(this, 1 / param.scale, param);
        unitCtrl.Init(this);
    }

    public void Process(float deltaTime)
    {
        // The scene needs no step here; only shaking and units advance with the battle's time.
        shakeCtrl.Process(deltaTime);
        unitCtrl.Process(deltaTime);
    }

    public void Pause()
    {
        unitCtrl.Pause();
        sceneCtrl.Pause();
    }

    public void Continue()
    {
        unitCtrl.Resume();
        sceneCtrl.Resume();
    }

    public void SetActive(bool value)
    {
        if (!IsDestroyed)
            SceneObject.Active = value;
    }

    public void Exit() => SceneObject.DestroyNow();

    /// <summary>Where a place on the field lies in the layer of the units.</summary>
    public Vector3 GetRealPos(Position pos, bool onGround) =>
        new(pos.x, pos.y * param.posYScale + (onGround ? 0 : pos.z), 0);

    public void ShowWeather(int id)
    {
        // A destroyed view has no data left to look the weather up in.
        if (!IsDestroyed)
            sceneCtrl.ShowWeather(data.GetWeather(id).effect);
    }

    public void ClearWeather() => sceneCtrl.ClearWeather();

    public void OnFigureCreate(IFigureUnit unit)
    {
        if (IsDestroyed)
            return;

        // The figure is fully set up when the event is raised, so listeners can read its values
        // and subscribe to its changes.
        var figure = unitCtrl.CreateFigure(unit);
        onViewFigureCreate?.Invoke(figure);
    }

    public void OnFigureRemove(uint uid)
    {
        // Needs no check for destruction, as UnitCtrl forgets its units then and returns null.
        // Listeners get the figure while it is still fading, and hear nothing of an unknown uid.
        if (unitCtrl.OnFigureRemove(uid) is { } figure)
            onViewFigureRemove?.Invoke(figure);
    }

    public void OnSkillUnitCreate(ISkillUnit unit)
    {
        if (!IsDestroyed)
            unitCtrl.CreateSkillUnit(unit);
    }

    public void OnHit(uint uid, int skillId, int index)
    {
        if (IsDestroyed)
            return;

        var skill = data.GetSkill(skillId);
        // A negative index stands for the skill's special attack step, which must then exist with
        // its effect data. Otherwise it counts from zero: 2 takes the third effect step.
        var effect = index < 0 ? skill.specialAttackStep!.effectData! : skill.effectSteps[index].effectData;
        // The shaking does not depend on the figure, so it happens even if the uid is no longer on
        // the field.
        if (effect.shake > 0)
            shakeCtrl.Shake(effect.shake);
        unitCtrl.OnHit(uid, effect);
    }

    public void OnFinish(int failedCamp)
    {
        shakeCtrl.OnReset();
        sceneCtrl.OnReset();
        // Unlike OnReset, this leaves the figures standing for their closing animation.
        unitCtrl.OnFinish(failedCamp);
    }

    public void OnReset()
    {
        unitCtrl.OnReset();
        sceneCtrl.OnReset();
        shakeCtrl.OnReset();
    }

    /// <summary>
    /// The plain forwards need no check for destruction: the dictionaries are empty by then, so no
    /// unit is found and no data is read.
    /// </summary>
    public void OnViewStateChg(uint uid, int state) => unitCtrl.OnViewStateChg(uid, state);
    public void OnSkillUnitRemove(uint uid) => unitCtrl.OnSkillUnitRemove(uid);
    public void OnFaceToChg(uint uid, FaceTo faceTo) => unitCtrl.OnFaceToChg(uid, faceTo);
    public void OnSizeRatioChg(uint uid, float value) => unitCtrl.OnSizeRatioChg(uid, value);
    public void OnAttackSpeedChg(uint uid, float value) => unitCtrl.OnAttackSpeedChg(uid, value);
    public void OnMoveSpeedChg(uint uid, float value) => unitCtrl.OnMoveSpeedChg(uid, value);
    public void OnHpChg(uint uid, int value, int flag) => unitCtrl.OnHpChg(uid, value, flag);
    public void OnTipHp(uint uid, int offset, int flag) => unitCtrl.OnTipHp(uid, offset, flag);
    public void OnMaxHpChg(uint uid, int value) => unitCtrl.OnMaxHpChg(uid, value);
    public void OnRageChg(uint uid, int value, int flag) => unitCtrl.OnRageChg(uid, value, flag);
    public void OnMaxRageChg(uint uid, int value) => unitCtrl.OnMaxRageChg(uid, value);
    public void OnBuffRemove(uint uid, uint buffUid) => unitCtrl.OnBuffRemove(uid, buffUid);
    public void OnChangeBody(uint uid, int id) => unitCtrl.OnChangeBody(uid, id);
    public void OnImmuneDamageCountChg(uint uid, int count) => unitCtrl.OnImmuneDamageCountChg(uid, count);
    public void ShowTip(uint uid, int attr, bool isAdd) => unitCtrl.ShowTip(uid, attr, isAdd);
    public void OnImmune(uint uid) => unitCtrl.OnImmune(uid);
    public void OnDodge(uint uid) => unitCtrl.OnDodge(uid);
    public void OnOffset(uint uid, int value) => unitCtrl.OnOffset(uid, value);
    public void OnFigureSkillRevoke(uint uid) => unitCtrl.OnFigureSkillRevoke(uid);
    public void OnSkillUnitSkillUse(uint uid, int skillId) => unitCtrl.OnSkillUnitSkillUse(uid, skillId);
    public void OnSkillUnitSkillRevoke(uint uid) => unitCtrl.OnSkillUnitSkillRevoke(uid);
    public void OnBlow(uint uid) => unitCtrl.OnBlow(uid);
    public void OnIdleMotion(uint uid, Position current) => unitCtrl.OnIdleMotion(uid, current);
    public void OnChainEffectBack(uint uid) => unitCtrl.OnChainEffectBack(uid);
    public void OnChainEffectEnd(uint uid) => unitCtrl.OnChainEffectEnd(uid);

    public void OnFigureSkillUse(uint uid, int skillId, bool isSuper) =>
        unitCtrl.OnFigureSkillUse(uid, skillId, isSuper);

    public void OnBuffAdd(uint uid, uint buffUid, int id, bool appointPos, float x, float y) =>
        unitCtrl.OnBuffAdd(uid, buffUid, id, appointPos, x, y);

    public void OnFigureTargetMotion(uint uid, Position current, uint target, float range) =>
        unitCtrl.OnFigureTargetMotion(uid, current, target, range);

    public void OnSkillUnitTargetMotion(uint uid, Position current, uint target) =>
        unitCtrl.OnSkillUnitTargetMotion(uid, current, target);

    public void OnDirectMotion(uint uid, Position current, float targetX, float targetY, float fixedSpeed) =>
        unitCtrl.OnDirectMotion(uid, current, targetX, targetY, fixedSpeed);

    public void OnDirectionMotion(uint uid, Position current, float speed, float dirX, float dirY) =>
        unitCtrl.OnDirectionMotion(uid, current, speed, dirX, dirY);

    public void OnHitBackFlyMotion(
        uint uid, Position current, float hitBackTime, float hitBackSpeed, float hitFlyDis, float hitFlyTime) =>
        unitCtrl.OnHitBackFlyMotion(uid, current, hitBackTime, hitBackSpeed, hitFlyDis, hitFlyTime);

    public void OnChainEffectStart(uint uid, int speed, int offset, int height, uint target) =>
        unitCtrl.OnChainEffectStart(uid, speed, offset, height, target);

    internal IEffect GetEffect(string path, Transform parent) => effects.Take(path, parent);
    internal IOnceEffect GetOnceEffect(string path, Transform parent) => onceEffects.Take(path, parent);

    internal BattleChainViewEffect GetChainEffect(Transform parent) =>
        chainEffectChild.Copy(parent).Get<BattleChainViewEffect>()!;

    protected override void OnCreated()
    {
        // Each pool gets a skeletal and a particle template, and a callback that brings the
        // finished player back.
        effects = new(skeletalEffectChild, particleEffectChild, OnEffectEnd);
        onceEffects = new(skeletalOnceEffectChild, particleOnceEffectChild, OnOnceEffectEnd);
    }

    // The scripts' tables may hold the view in turn, and no collector sees a circle through both heaps.
    protected override void OnDestroyed() => (data, param) = (null!, null!);

    /// <summary>
    /// The player moves under cacheParent, so it is no longer attached to a unit that may be
    /// destroyed.
    /// </summary>
    private void OnEffectEnd(IEffect effect) => effects.Return(effect, cacheParent);
    private void OnOnceEffectEnd(IOnceEffect effect) => onceEffects.Return(effect, cacheParent);
}
