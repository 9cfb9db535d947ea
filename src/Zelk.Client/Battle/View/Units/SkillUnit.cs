/*
 * Shows a bullet or an area as a set of looping effects, without skeleton, bars or fade. Init
 * places the unit, reads its configuration and starts the effects; motions then move it, and
 * OnPosChangePre turns it before each new position is taken. Pausing and ordering are passed on to
 * the effects.
 */
using Zelk.Engine.Geometry;

namespace Battle.View.Unit;

/// <summary>A bullet or an area on screen: looping effects above all figures, turned along their way.</summary>
internal sealed class SkillUnit : BaseUnit
{
    private readonly SkillUnitMotionComponent skillUnitMotions;
    private readonly LoopingEffects effects;

    public SkillUnit()
    {
        skillUnitMotions = new SkillUnitMotionComponent(this);
        effects = new LoopingEffects(this);
    }

    public SkillUnitConfig config { get; private set; } = null!;
    public override float moveSpeed => config.moveSpeed;
    protected override MotionComponent motions => skillUnitMotions;

    public void Init(UnitCtrl ctrl, ISkillUnit unit)
    {
        Init(ctrl);
        SetPos(unit.pos);
        SetFaceTo(unit.faceTo);
        SetSize(unit.sizeRatio);
        SetOrder(ViewCtrl.UNIT_TOP_ORDER);

        config = ctrl.viewCtrl.data.GetSkillUnit(unit.id);
        var (rect, scale) = (config.rect, config.modelSize);
        // The configured rectangle is divided by the model scale: a width of 200 at scale 2 gives
        // a border of 100.
        SetBorder((rect.x2 - rect.x1) / scale, (int)((rect.y2 - rect.y1) / scale));
        foreach (var effect in config.model.Each())
            effects.Add(GetEffect(effect, scale, totalTime: 0), effect.type);
    }

    public void OnTarget(Position current, FigureUnit target) => skillUnitMotions.OnTarget(current, target);

    public void OnSkillUse(SkillConfig skill)
    {
        skillAction ??= new SkillAction(this);
        skillAction.Init(skill);
        ChangeAction(skillAction);
    }

    /// <summary>It has no skeleton.</summary>
    public override void SetAnimation(string name, bool loop) { }

    public override void Pause()
    {
        base.Pause();
        effects.Pause();
    }

    public override void Resume()
    {
        base.Resume();
        effects.Resume();
    }

    public override void OnRemove(bool immediately)
    {
        base.OnRemove(immediately);
        // There is no fade, so both kinds of removal clear the effects and destroy the object at
        // once.
        effects.Clear();
        SceneObject.Destroy();
    }

    protected override void OnSetOrder() => effects.OnSetOrder();

    protected override void OnPosChangePre(ref float x, ref float y, ref float z)
    {
        // Height counts as upward movement, so y and z are added before comparing with the old
        // place, which pos still holds. An unchanged place has no direction and keeps the old
        // angle.
        if ((x != pos.x || y + z != pos.y + pos.z) && config.banRotate <= 0)
            Transform.LocalAngles = new Vector3(0, 0, GetRotation(x, y + z, pos.x, pos.y + pos.z));
    }
}
