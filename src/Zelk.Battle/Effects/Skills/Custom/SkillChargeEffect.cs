/*
 * Drives a horizontal DirectionMotion and counts its time in Process. Stop takes away both the
 * motion and the process action, and is reached when the duration is over or from OnEnd, whichever
 * comes first.
 */
namespace Battle.Logic.Unit;

/// <summary>Has the unit face its target and rush straight ahead for a fixed time.</summary>
internal sealed class SkillChargeEffect(SkillData skill, SkillEffectRecord config) : SkillCustomEffect(skill, config)
{
    private readonly float duration = config.expandParams.Ratio(0);
    private DirectionMotion? motion;
    private float timer;
    private bool isCharge;

    protected override bool OnExecute()
    {
        // Comes before Init, which reads the facing; without a target the unit still charges.
        TakeAim();
        timer = 0;
        isCharge = true;
        motion ??= new DirectionMotion(unit, MotionClip.COMMON);
        motion.Init(speed: config.param, dirX: unit.faceTo == FaceTo.Left ? -1 : 1, dirY: 0);
        unit.motions.Apply(motion);
        skill.AddProcessAction(Process);
        return true;
    }

    protected override void OnEnd() => Stop();

    private bool Process(float deltaTime)
    {
        timer += deltaTime;
        if (timer >= duration)
            Stop();
        return false;
    }

    private void Stop()
    {
        // A charge that ran its full time is stopped again by OnEnd, which must then do nothing.
        if (!isCharge)
            return;

        isCharge = false;
        unit.motions.Remove(motion);
        skill.RemoveProcessAction(Process);
    }
}
