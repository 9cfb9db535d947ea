namespace Battle.Logic.Unit;

/// <summary>A step that fires after a delay and then at an interval, until enough shots have counted.</summary>
internal sealed class SkillEffectSpecialStep(SkillData skill, SkillRecord.SpecialStep config)
    : SkillEffectBaseStep(skill, config.effectData)
{
    private float timer;
    private float delay;
    private int count;

    public override void OnActive()
    {
        base.OnActive();
        count = 0;
        timer = 0;
        delay = config.time;
    }

    /// <summary>Fires at most one shot; true when the cast is over.</summary>
    public bool Process(float deltaTime)
    {
        timer += deltaTime;
        if (delay <= timer)
        {
            timer -= delay;
            delay = config.interval;
            if (Execute())
                count++;
        }
        return count >= config.targetNum;
    }
}
