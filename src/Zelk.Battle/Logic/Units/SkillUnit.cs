/*
 * Ties a skill to the figure that it acts for: Active starts its action module, Process in
 * BaseUnit then advances action and motion, and Remove ends it. The camp is copied from the figure
 * at creation, but friendCamp is asked of it at each read, so turning the figure turns its units
 * too.
 */
namespace Battle.Logic.Unit;

/// <summary>A bullet or an area: it carries one skill for a figure, and does not outlive that figure.</summary>
internal sealed class SkillUnit : BaseUnit, ISkillUnit
{
    public SkillUnit(
        UnitModule module, uint uid, FigureUnit mainUnit, SkillUnitRecord config, SkillData skill,
        SkillContext skillContext, float sizeRatio, FaceTo faceTo, Position pos)
        : base(module, uid, mainUnit.camp, sizeRatio, faceTo)
    {
        this.mainUnit = mainUnit;
        this.config = config;
        this.skill = skill;
        this.skillContext = skillContext;
        // The base constructor stores size and facing without running their setters, so the box is
        // given both here.
        skillUnitBounds = new RotateBounds(config.rect, pos, sizeRatio, faceTo, rotation: 0);
        motions = new MotionComponent(this);
        actionModule = new SkillUnitActionModule(this);
    }

    public SkillUnitRecord config { get; }
    public SkillData skill { get; }
    public SkillContext skillContext { get; }
    public override FigureUnit mainUnit { get; }
    public RotateBounds skillUnitBounds { get; }
    public override Bounds bounds => skillUnitBounds;
    public override MotionComponent motions { get; }
    public override ActionModule actionModule { get; }

    public int id => config.id;
    public override float moveSpeed => config.moveSpeed;
    public override int friendCamp => mainUnit.friendCamp;

    /// <summary>
    /// A null target is still passed on, as a single null element.
    /// </summary>
    public void Active(FigureUnit? mainTarget) => actionModule.Switch(ActionType.Decision, [mainTarget]);

    public void Remove()
    {
        actionModule.Switch(ActionType.None);
        module.RemoveSkillUnit(this);
    }
}
