namespace Battle.Logic.Unit;

/// <summary>An ability that a hero brings along; it starts in the hero's first step and may be used up.</summary>
internal abstract class ExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : CollectionItem(module.unit.core.uniqueId)
{
    private readonly int maxCount = config.count;
    private int executeCount;

    /// <summary>The hero that has the effect.</summary>
    protected FigureUnit owner => module.unit;

    protected Events events => owner.events;
    protected Core core => owner.core;
    protected bool isActived { get; private set; }

    public sealed override void Process(float deltaTime)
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
        if (isActived)
        {
            isActived = false;
            OnEnd();
        }
        module.Remove(this);
    }

    /// <summary>Counts one use, and ends the effect if that was its last.</summary>
    protected void OnExecute()
    {
        if (maxCount > 0 && ++executeCount >= maxCount)
            Terminate();
    }

    protected virtual void OnActive() { }
    protected virtual void OnProcess(float deltaTime) { }

    /// <summary>Undoes what the effect left behind.</summary>
    protected virtual void OnEnd() { }

    protected void GiveBuff(FigureUnit target, int buffId) => target.buffModule.AddInAnswer(owner, buffId);

    /// <summary>Gives a buff and counts a use, even when the buff is refused.</summary>
    protected void SpendOnBuff(FigureUnit target, int buffId)
    {
        GiveBuff(target, buffId);
        OnExecute();
    }

    /// <summary>Gives a buff to the hero, or to every figure of its camp, and counts one use.</summary>
    protected void SpendOnOwnSide(int buffId, bool isCampWide)
    {
        if (!isCampWide)
            GiveBuff(owner, buffId);
        else
        {
            foreach (var figure in owner.module.ForeachFigure())
            {
                if (figure.IsValidIn(owner.camp))
                    GiveBuff(figure, buffId);
            }
        }
        OnExecute();
    }
}
