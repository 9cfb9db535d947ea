namespace Battle.Logic.Unit;

/// <summary>Puts the unit in front of its main target (above 0), behind it (below 0) or on its x.</summary>
internal sealed class SkillTeleportEffect(SkillData skill, SkillEffectRecord config) : SkillCustomEffect(skill, config)
{
    protected override bool OnExecute()
    {
        if (GetMainTarget() is not { } target)
            return false;

        unit.PlaceAt(config.param == 0 ? target.pos.x : TurnAndAlignWith(target), unit.pos.y);
        return true;
    }

    /// <summary>Turns the unit the way it will stand, and answers the x at which the two boxes touch.</summary>
    private float TurnAndAlignWith(FigureUnit target)
    {
        var facesRight = (config.param < 0) == (target.faceTo == FaceTo.Right);
        unit.faceTo = facesRight ? FaceTo.Right : FaceTo.Left;
        return facesRight
            ? target.bounds.rect.x1 + unit.pos.x - unit.bounds.rect.x2
            : target.bounds.rect.x2 + unit.pos.x - unit.bounds.rect.x1;
    }
}
