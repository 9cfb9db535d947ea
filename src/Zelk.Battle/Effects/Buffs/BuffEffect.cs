namespace Battle.Logic.Unit;

/// <summary>One effect of a buff: activated at the first tick, applied at every tick, undone at the end.</summary>
internal abstract class BuffEffect(Buff buff)
{
    protected Buff buff { get; } = buff;

    /// <summary>The buffed figure.</summary>
    protected FigureUnit figure => buff.module.unit;

    protected FigureUnit? caster => buff.caster;
    protected Events events => figure.events;
    protected Core core => figure.core;

    /// <summary>True between activation and the end of the buff, which may come in the middle of any call.</summary>
    protected bool isActive { get; private set; }

    /// <summary>Runs in every step of the buff, ahead of its tick and also before activation.</summary>
    public virtual void Process(float deltaTime) { }

    public void DoEffect()
    {
        if (!isActive)
        {
            isActive = true;
            OnActive();
        }

        if (isActive)
            OnEffect();
    }

    public void Terminate()
    {
        if (isActive)
        {
            isActive = false;
            OnEnd();
        }
        OnTerminate();
    }

    protected virtual void OnActive() { }
    protected virtual void OnEffect() { }

    /// <summary>Undoes what <see cref="OnActive"/> and <see cref="OnEffect"/> left behind.</summary>
    protected virtual void OnEnd() { }

    /// <summary>The last call, made even for an effect that was never activated.</summary>
    protected virtual void OnTerminate() { }

    /// <summary>Ends the whole buff, which its relate buff then follows.</summary>
    protected void EndBuff() => buff.Terminate(checkRelate: true);

    /// <summary>Damages the figure in the caster's name; race restraint leaves a fixed damage alone.</summary>
    protected void Hurt(int value, bool isFixed) =>
        figure.Damage(new Damage(caster, value, flag: isFixed ? Flag.NORMAL | Flag.DAMAGE_FIXED : Flag.NORMAL));

    /// <summary>Cuts the figure's cast short, if it has one; false when this buff has ended with that cast.</summary>
    protected bool InterruptCast()
    {
        if (figure.currentSkill is not null)
            figure.BeInterrupted();
        return isActive;
    }
}
