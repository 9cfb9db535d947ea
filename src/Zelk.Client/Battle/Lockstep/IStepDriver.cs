namespace Varl.Battle;

/// <summary>A simulation that a <see cref="Lockstep"/> steps.</summary>
public interface IStepDriver
{
    void StepUpdate(float deltaTime);

    /// <summary>Applies a frame, just before the step in which it falls due.</summary>
    void DoOperation(BaseStepMessage message);
}
