/*
 * Moves a figure along x and z by one shared timer, so the slide and the rise start together and
 * may end at different times.
 */
using System;

namespace Battle.View.Unit;

/// <summary>Knocked back, and up along a parabola to its peak, where gravity takes over.</summary>
internal sealed class FigureHitBackFlyMotion(FigureUnit unit) : MotionClip
{
    private float backTime;
    private float backSpeed;
    private float flyTime;
    private float origin;
    private float v0;
    private float a;
    private float timer;

    public void Init(float backTime, float backSpeed, float flyDis, float flyTime)
    {
        (this.backTime, this.backSpeed, this.flyTime, timer) = (backTime, backSpeed, flyTime, 0);
        origin = unit.pos.z;
        // A rise of 100 in 0.5 seconds gives v0 400 and a -800, so the speed is 0 at the peak.
        v0 = flyTime > 0 ? 2 * flyDis / flyTime : 0;
        a = flyTime > 0 ? -v0 / flyTime : 0;
    }

    public override bool Process(float deltaTime)
    {
        var pos = unit.pos;
        bool isSliding = timer < backTime;
        // The last step is cut to what is left of backTime, so the slide's length does not depend
        // on the frame rate.
        if (isSliding)
            pos.x += MathF.Min(deltaTime, backTime - timer) * backSpeed;

        timer += deltaTime;
        bool isRising = flyTime > 0 && timer <= flyTime;
        if (isRising)
            pos.z = origin + timer * v0 + timer * (timer * (a * 0.5f));

        if (isSliding || isRising)
            unit.Set(pos.x, pos.y, pos.z);
        return isRising;
    }
}
