/*
 * Gathers the figures on each side that has a skill unit configured, then shoots at some or all of
 * them. Shoot tests the side again to pick the skill unit, so the candidate list holds figures
 * only.
 */
namespace Battle.Logic.Unit;

/// <summary>Fires at several random figures: one kind of skill unit at friends, another at enemies.</summary>
internal sealed class SkillRandomMediumsEffect(SkillData skill, SkillEffectRecord config)
    : SkillMediumEffect(skill, config)
{
    private readonly int friendMedium = config.expandParams[0];
    private readonly int enemyMedium = config.expandParams[1];

    protected override bool OnExecute()
    {
        using var candidates = unit.module.BorrowList();
        foreach (var figure in unit.module.ForeachFigure())
        {
            // An id of 0 or less leaves that whole side out, so it takes up none of the shots.
            if ((friendMedium > 0 && IsOnSide(figure, isSelfCamp: true))
                || (enemyMedium > 0 && IsOnSide(figure, isSelfCamp: false)))
                candidates.Add(figure);
        }

        // Random draws are made only when there are more candidates than shots: with targetNum 3,
        // four candidates cost three draws, while three are shot at in list order.
        if (config.targetNum < candidates.Count)
        {
            for (var i = 0; i < config.targetNum; i++)
                Shoot(core.TakeRandom(candidates));
        }
        else
        {
            foreach (var candidate in candidates)
                Shoot(candidate);
        }
        return true;
    }

    private void Shoot(FigureUnit target) =>
        OnShoot(IsOnSide(target, isSelfCamp: true) ? friendMedium : enemyMedium, target);

    private bool IsOnSide(FigureUnit figure, bool isSelfCamp) =>
        ActionModule.IsTarget(unit, figure, isSelfCamp, exceptSelf: true);
}
