namespace Varl.Battle;

/// <summary>What a <see cref="StateMachine"/> does in one state; it activates at its first tick.</summary>
public class StateAction
{
    protected bool isActivate;

    public void Update(float deltaTime)
    {
        if (!isActivate)
        {
            isActivate = true;
            Activate();
        }

        // Activating may have left the state again.
        if (isActivate)
            Process(deltaTime);
    }

    public void FrameUpdate() => UpdateProcess();

    public void Terminate()
    {
        if (!isActivate)
            return;

        isActivate = false;
        End();
    }

    public void Reset(object?[]? param)
    {
        isActivate = false;
        ResetData(param);
    }

    protected virtual void ResetData(object?[]? param) { }
    protected virtual void Activate() { }
    protected virtual void Process(float deltaTime) { }

    /// <summary>Presentation work; it runs every frame, whether the action is active or not.</summary>
    protected virtual void UpdateProcess() { }

    protected virtual void End() { }
}
