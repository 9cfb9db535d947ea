namespace Battle.Logic.Unit;

/// <summary>Stuns the figure and drags it to where a chain's hook pulls; without a chain the buff ends.</summary>
internal sealed class ChainBuffEffect(Buff buff) : StateBuffEffect(buff, Flag.STATE_STUN)
{
    private readonly DirectMotion motion = new(buff.module.unit, MotionClip.CHAIN);

    protected override void OnActive()
    {
        if (StartPull())
            base.OnActive();
        else
            EndBuff();
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        figure.motions.Remove(motion);
    }

    private bool StartPull()
    {
        if (buff.context is not SkillChainData chain)
            return false;
        motion.Init(chain.target.x, chain.target.y, chain.speed);
        return figure.motions.Apply(motion);
    }
}
