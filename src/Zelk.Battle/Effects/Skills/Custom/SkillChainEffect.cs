/*
 * Steps a pull through three stages, with state and timer shared between Process, Fly and
 * OnEffectEnd. OnExecute aims and registers Process; Forward lasts until Fly lands the hook and
 * adds the chain buff, Back until the victim reaches the hook point, and End until a short tail
 * has run out. OnEffectEnd is reached from Process or from OnEnd.
 */
namespace Battle.Logic.Unit;

/// <summary>Throws a hook at a target, and gives it the buff that drags it in.</summary>
internal sealed class SkillChainEffect(SkillData skill, SkillEffectRecord config) : SkillCustomEffect(skill, config)
{
    /// <summary>Seconds from the end of the pull to the end of the cast.</summary>
    private const float END_TIME = 0.9f;

    /// <summary>
    /// Compared with a squared distance, so the victim has arrived within 1 unit of the hook point.
    /// </summary>
    private const float ARRIVAL_SQR_DISTANCE = 1;

    private readonly int speed = config.expandParams[0];
    private readonly int offset = config.expandParams[1];
    private readonly int height = config.expandParams[2];
    private FigureUnit? target;
    private float timer;
    private State state;
    private bool isEnd;
    private Buff? chainBuff;
    private SkillChainData chainData;

    private enum State { Forward, Back, End }

    protected override bool OnExecute()
    {
        target = TakeAim();
        if (target is null)
            return false;

        timer = 0;
        state = State.Forward;
        isEnd = false;
        skill.AddProcessAction(Process);
        core.viewOutput?.OnChainEffectStart(unit.uid, speed, offset, height, target.uid);
        return true;
    }

    protected override void OnEnd() => OnEffectEnd();

    private bool Process(float deltaTime)
    {
        // Tested before the target, which OnEffectEnd has set to null by now; the other order
        // would cut the tail short.
        if (state == State.End)
            return (timer -= deltaTime) <= 0;
        if (target is not { isValid: true })
            return true;

        if (state == State.Forward)
            Fly(target, deltaTime);
        else if (Position.SqrDistance(target.pos, chainData.target) <= ARRIVAL_SQR_DISTANCE)
        {
            OnEffectEnd();
            state = State.End;
        }
        return false;
    }

    /// <summary>
    /// Flight time is checked against the distance of the moment, so a victim that moves away
    /// delays the hit: at speed 800 and distance 400 it lands after 0.5 s.
    /// </summary>
    private void Fly(FigureUnit victim, float deltaTime)
    {
        // The hook waits for as long as its target cannot be selected.
        if (!ActionModule.IsTarget(unit, victim, skill.config.targetCamp, exceptSelf: true))
            return;

        timer += deltaTime;
        unit.FaceToTarget(victim.bounds.x);
        var hook = unit.pos with { x = unit.pos.x + unit.sizeRatio * (int)unit.faceTo * offset };
        if (timer >= Position.Distance(hook, victim.pos) / speed)
        {
            state = State.Back;
            // The hook point is frozen here, so the buff and the arrival test in Process share one
            // goal.
            chainData = new SkillChainData(speed, hook);
            chainBuff = victim.buffModule.Add(caster, config.param, context: chainData);
            OnBuff(victim);
            core.viewOutput?.OnChainEffectBack(unit.uid);
        }
    }

    private void OnEffectEnd()
    {
        // OnEnd may follow a pull that has already finished; the flag keeps the end from being
        // reported twice.
        if (isEnd)
            return;

        timer = END_TIME;
        isEnd = true;
        target = null;
        chainBuff?.Terminate(checkRelate: false);
        chainBuff = null;
        core.viewOutput?.OnChainEffectEnd(unit.uid);
    }
}
