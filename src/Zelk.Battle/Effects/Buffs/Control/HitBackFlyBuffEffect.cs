/*
 * On activation one knockback motion is built from the four parameters and offered to the figure's
 * motions; if it is turned down there or interrupted later, the buff ends.
 */
namespace Battle.Logic.Unit;

/// <summary>Knocks the figure away from the caster and lifts it; a stronger motion ends the buff.</summary>
internal sealed class HitBackFlyBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly float hitBackDis = param[0];
    private readonly float hitBackTime = param.Ratio(1);
    private readonly float hitFlyDis = param[2];
    private readonly float hitFlyTime = param.Ratio(3);
    private HitBackFlyMotion? motion;

    protected override void OnActive()
    {
        // Without a caster, or with both at the same x, the push goes towards positive x.
        var direction = caster is not null && caster.bounds.x > figure.bounds.x ? -1 : 1;
        motion = new HitBackFlyMotion(figure, onInterrupt: EndBuff);
        motion.Init(direction, hitBackDis, hitBackTime, hitFlyDis, hitFlyTime);
        if (!figure.motions.Apply(motion))
            EndBuff();
    }

    protected override void OnEnd() => figure.motions.Remove(motion);
}
