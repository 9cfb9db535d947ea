namespace Battle.Logic.Unit;

/// <summary>Has a unit follow a figure.</summary>
internal abstract class TargetMotion(BaseUnit unit) : MotionClip(unit, COMMON)
{
    public bool reached { get; private set; }

    protected FigureUnit target { get; private set; } = null!;

    public void Init(FigureUnit target)
    {
        this.target = target;
        reached = false;
        OnInit();
    }

    public sealed override bool Process(float deltaTime)
    {
        reached = OnProcess(deltaTime);
        return false;
    }

    protected sealed override void OnReset() => reached = false;
    protected sealed override void OnApply() => reached = false;

    /// <summary>Moves the unit for one step; true when it has reached its goal.</summary>
    protected abstract bool OnProcess(float deltaTime);
}
