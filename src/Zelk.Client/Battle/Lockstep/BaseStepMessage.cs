namespace Varl.Battle;

/// <summary>One logic frame, as the sender wrote it.</summary>
public abstract class BaseStepMessage
{
    protected BaseStepMessage(string code) => ProtocalParse(code);

    /// <summary>The frame's number; frames count from 0 without gaps.</summary>
    public abstract int frame { get; }

    /// <summary>Fills the message from its text form, before the derived constructor's body runs.</summary>
    protected abstract void ProtocalParse(string code);
}
