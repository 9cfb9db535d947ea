namespace Battle.View.Unit;

/// <summary>One way of moving a unit between two reports of the battle. It never ends by itself.</summary>
internal abstract class MotionClip
{
    public virtual bool isMove => true;

    /// <summary>It has become the current one, and the unit stands where the battle reported it.</summary>
    public virtual void OnApply() { }

    /// <summary>True while it controls the unit's height.</summary>
    public abstract bool Process(float deltaTime);
}
