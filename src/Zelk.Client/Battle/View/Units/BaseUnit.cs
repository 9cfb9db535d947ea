using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Battle.View.Unit;

/// <summary>Anything on the field: a place, a facing, a size, a draw order, one action and its motions.</summary>
internal abstract class BaseUnit : Component
{
    public const int MODEL_ORDER = 1;
    public const int PASSIVE_ORDER = 2;
    public const int BUFF_ORDER = 3;
    public const int EFFECT_ORDER = 4;
    public const int SKILL_UNIT_ORDER = 5;
    public const int HP_BAR_ORDER = 6;

    private const int EFFECT_BEHIND = 1;
    private const int EFFECT_ON_GROUND = 2;
    private const float RIGHT_ANGLE = 90;

    /// <summary>Scaled by the size.</summary>
    public Transform offset = null!;

    /// <summary>Mirrored by the facing.</summary>
    public Transform pivot = null!;
    public Transform effectParent = null!;

    public float width { get; private set; }
    public int head { get; private set; }
    public int order { get; private set; }
    public UnitCtrl ctrl { get; private set; } = null!;
    public float size { get; private set; }
    public FaceTo faceTo { get; private set; }
    public bool isPause { get; private set; }
    public Position pos { get; private set; }
    public abstract float moveSpeed { get; }
    protected UnitAction? curAction { get; private set; }
    protected SkillAction? skillAction { get; set; }
    protected abstract MotionComponent motions { get; }

    /// <summary>The slope of the step from (sx, sy) to (dx, dy), in degrees from -90 to 90.</summary>
    public static float GetRotation(float dx, float dy, float sx, float sy) => dx != sx
        ? MathF.Atan((dy - sy) / (dx - sx)) * Scalar.DEGREES_PER_RADIAN
        : dy > sy ? RIGHT_ANGLE : -RIGHT_ANGLE;

    public void Process(float deltaTime)
    {
        curAction?.Process(deltaTime);
        motions.Process(deltaTime);
        OnProcess(deltaTime);
    }

    public virtual void Pause()
    {
        isPause = true;
        curAction?.OnPause();
    }

    public virtual void Resume()
    {
        isPause = false;
        curAction?.OnResume();
    }

    public virtual void OnRemove(bool immediately) => ClearAction();

    public abstract void SetAnimation(string name, bool loop);

    public void RevokeAction()
    {
        ClearAction();
        OnRevokeAction();
    }

    public void OnSkillRevoke()
    {
        if (skillAction is not null && curAction == skillAction)
            RevokeAction();
    }

    public void OnDirectMotion(Position pos, float targetX, float targetY, float fixedSpeed) =>
        motions.OnDirect(pos, targetX, targetY, fixedSpeed);

    public void OnDirectionMotion(Position pos, float speed, float dirX, float dirY) =>
        motions.OnDirectionMotion(pos, speed, dirX, dirY);

    public void RevokeMotion(Position pos) => motions.Revoke(pos);

    /// <summary>Null while sound effects are switched off.</summary>
    public AudioItem? PlayAudio(string audio) => AudioMgr.Instance.PlayEffect(Transform, audio, imediately: true);

    /// <summary>Puts it exactly there, as a report of the battle does.</summary>
    public void SetPos(Position pos)
    {
        this.pos = pos;
        Transform.LocalPosition = ctrl.viewCtrl.GetRealPos(pos, onGround: false);
        OnSetPos(pos);
    }

    /// <summary>Moves it as a motion does: a figure stays inside the area, a skill unit turns along its way.</summary>
    public void Set(float x, float y, float z)
    {
        OnPosChangePre(ref x, ref y, ref z);
        SetPos(new Position(x, y, z));
    }

    public void MoveTowards(float x, float y, float maxDistanceDelta)
    {
        var (dx, dy) = (x - pos.x, y - pos.y);
        float squared = dx * dx + dy * dy;
        if (squared == 0 || maxDistanceDelta >= 0 && squared <= maxDistanceDelta * maxDistanceDelta)
        {
            Set(x, y, pos.z);
            return;
        }

        float distance = MathF.Sqrt(squared);
        Set(pos.x + dx / distance * maxDistanceDelta, pos.y + dy / distance * maxDistanceDelta, pos.z);
    }

    public void SetFaceTo(FaceTo faceTo)
    {
        this.faceTo = faceTo;
        pivot.LocalScale = new Vector3((int)faceTo, 1, 1);
    }

    public void SetSize(float size)
    {
        this.size = size;
        offset.LocalScale = Vector3.One * size;
    }

    /// <summary>Shows a one-shot effect on the unit.</summary>
    public IOnceEffect GetViewEffect(IViewEffect effect, Action<IOnceEffect> onEnd)
    {
        var player = ctrl.viewCtrl.GetOnceEffect(effect.effect, effectParent);
        Place(player, effect.posX, effect.posY);
        player.Show(GetEffectOrder(effect.type), effect.anim, onEnd);
        return player;
    }

    /// <summary>Shows a looping effect on the unit, which the caller must end.</summary>
    public IEffect GetEffect(IViewEffect effect, int scale, float totalTime) =>
        GetEffect(effect, scale, totalTime, effect.posX, effect.posY);

    /// <param name="x">In unit widths.</param>
    /// <param name="y">In head heights.</param>
    public IEffect GetEffect(IViewEffect effect, int scale, float totalTime, float x, float y)
    {
        var player = ctrl.viewCtrl.GetEffect(effect.effect, effectParent);
        Place(player, x, y);
        player.Show(GetEffectOrder(effect.type), effect.anim, isLoop: true, scale, totalTime);
        return player;
    }

    public int GetEffectOrder(int type) => type switch
    {
        EFFECT_ON_GROUND => ViewCtrl.GROUND_EFFECT_ORDER,
        EFFECT_BEHIND => order - EFFECT_ORDER,
        _ => order + EFFECT_ORDER,
    };

    protected void Init(UnitCtrl ctrl) => this.ctrl = ctrl;
    protected void SetBorder(float width, int head) => (this.width, this.head) = (width, head);

    protected void SetOrder(int order)
    {
        this.order = order;
        curAction?.OnSetOrder();
        OnSetOrder();
    }

    protected void ChangeAction(UnitAction? newAction)
    {
        curAction?.End();
        curAction = newAction;
        newAction?.Active();
    }

    protected void ClearAction() => ChangeAction(null);

    protected virtual void OnProcess(float deltaTime) { }
    protected virtual void OnRevokeAction() { }
    protected virtual void OnSetPos(Position pos) { }
    protected abstract void OnSetOrder();
    protected abstract void OnPosChangePre(ref float x, ref float y, ref float z);

    // Dropped, not ended: the action's sounds and effects go with this object, and their pools may have gone before.
    protected override void OnDestroyed() => (curAction, skillAction) = (null, null);

    private void Place(IEffectPlayer player, float x, float y) =>
        player.transform.LocalPosition = new Vector3(width * x, head * y, 0);
}
