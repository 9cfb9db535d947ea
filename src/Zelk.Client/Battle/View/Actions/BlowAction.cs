/*
 * Shows a hit reaction for a fixed time and then asks the unit to revoke it. Init must rewind the
 * timer before each use, since Active does not.
 */
using Zelk.Engine.Geometry;
using Zelk.Engine.Tweens;

namespace Battle.View.Unit;

/// <summary>A figure reels from a heavy hit: by its own animation, or with a shake if it has none.</summary>
internal sealed class BlowAction(FigureUnit unit) : UnitAction
{
    private const float BLOW_DURATION = 0.5f;
    private const float BLOW_STRENGTH = 40;
    private const int SWINGS = 10;

    private float timer;
    private Tween? shake;

    public void Init() => timer = 0;

    public override void Active()
    {
        unit.model.SetTimeScale(1);
        if (unit.model.SetAnimation(AnimName.BLOW, loop: false))
            return;

        unit.model.SetAnimation(AnimName.STAND, loop: true);
        shake = unit.blowTran.Shake(Vector3.Right * BLOW_STRENGTH, SWINGS, BLOW_DURATION);
    }

    public override void Process(float deltaTime)
    {
        // The same half second limits both variants, so a longer blow animation is cut off.
        timer += deltaTime;
        if (timer >= BLOW_DURATION)
            unit.RevokeAction();
    }

    public override void End()
    {
        // An interrupted shake can stop in mid swing, so the transform is put back to its rest
        // position.
        shake?.Stop();
        shake = null;
        unit.blowTran.LocalPosition = Vector3.Zero;
    }
}
