namespace Battle.Logic.Unit;

/// <summary>An ability of a figure's body; it starts working in the figure's next step, not when it is built.</summary>
internal abstract class Passive(PassiveModule module)
{
    /// <summary>The figure that has the passive.</summary>
    protected FigureUnit owner { get; } = module.unit;

    /// <summary>The id under which it holds state bits.</summary>
    protected uint uid { get; } = module.unit.core.uniqueId;

    protected Events events => owner.events;
    protected Core core => owner.core;
    protected bool isActived { get; private set; }

    public void Process(float deltaTime)
    {
        if (!isActived)
        {
            isActived = true;
            OnActive();
        }

        if (isActived)
            OnProcess(deltaTime);
    }

    public void Terminate()
    {
        if (!isActived)
            return;

        isActived = false;
        OnEnd();
    }

    protected virtual void OnActive() { }
    protected virtual void OnProcess(float deltaTime) { }

    /// <summary>Undoes what the passive left behind.</summary>
    protected virtual void OnEnd() { }

    /// <summary>Has the owner give itself a buff.</summary>
    protected void GainBuff(int buffId) => owner.buffModule.AddInAnswer(owner, buffId);
}
