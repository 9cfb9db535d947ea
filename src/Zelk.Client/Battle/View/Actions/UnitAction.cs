namespace Battle.View.Unit;

/// <summary>What a unit is busy showing. It has one at a time, and ends it before it starts another.</summary>
internal abstract class UnitAction
{
    public abstract void Active();
    public abstract void Process(float deltaTime);
    public abstract void End();

    public virtual void OnAttackSpeedChg() { }
    public virtual void OnPause() { }
    public virtual void OnResume() { }
    public virtual void OnSetOrder() { }
}
