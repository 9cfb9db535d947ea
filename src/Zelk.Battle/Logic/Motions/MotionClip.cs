namespace Battle.Logic.Unit;

/// <summary>One way of moving a unit. The view gets a snapshot when it takes over, and replays it by itself.</summary>
/// <param name="onInterrupt">Called when another clip takes over.</param>
internal abstract class MotionClip(BaseUnit unit, int priority, System.Action? onInterrupt = null)
{
    public const int COMMON = 100;
    public const int FEAR = 200;
    public const int IDLE = 300;
    public const int PAUSE = 400;
    public const int HIT_BACK_FLY = 500;
    public const int CHAIN = 600;

    private bool isActive;

    public BaseUnit unit { get; } = unit;
    public int priority { get; } = priority;

    /// <summary>The clip has joined a unit's motions.</summary>
    public void Reset()
    {
        isActive = false;
        OnReset();
    }

    /// <summary>The clip has become the current one, for the first time or again.</summary>
    public void Apply()
    {
        Sync();
        if (isActive)
            return;

        isActive = true;
        OnActive();
    }

    public void OnInterrupt() => onInterrupt?.Invoke();

    /// <summary>Moves the unit for one step; true when the clip holds it up against gravity.</summary>
    public abstract bool Process(float deltaTime);

    /// <summary>Ends every initialisation: a clip that has run tells the view its new parameters.</summary>
    protected void OnInit()
    {
        if (isActive)
            Sync();
    }

    protected virtual void OnReset() { }
    protected virtual void OnApply() { }
    protected virtual void OnActive() { }
    protected abstract void Sync(IViewOutput view);

    private void Sync()
    {
        if (unit.core.viewOutput is { } view)
            Sync(view);
    }
}
