/*
 * Wraps the base class's stun in a change of body, undone when the buff ends.
 */
namespace Battle.Logic.Unit;

/// <summary>Stuns the figure in the body of a monster kind.</summary>
internal sealed class ModelChgBuffEffect(Buff buff, Parameters param) : StunBuffEffect(buff, MotionClip.IDLE)
{
    private readonly int monsterId = param[0];
    private FigureBody body = null!;

    protected override void OnActive()
    {
        // Fetched before the stun, because the stun may end this buff at once and OnEnd needs the
        // body.
        body = figure.module.GetBody(monsterId);
        base.OnActive();
        if (isActive)
            figure.ChangeBody(body);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        figure.RemoveBody(body);
    }
}
