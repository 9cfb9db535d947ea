/*
 * Init turns a distance and a time into a speed, Process spends it step by step, and OnActive
 * lifts the figure once after each Reset, so a new Init on a running clip slides it again without
 * a second lift.
 */
using System;

namespace Battle.Logic.Unit;

/// <summary>Slides a figure back and holds it in the air for a while; gravity brings it down.</summary>
internal sealed class HitBackFlyMotion(FigureUnit figure, System.Action? onInterrupt)
    : MotionClip(figure, HIT_BACK_FLY, onInterrupt)
{
    private float hitBackTime;
    private float hitBackSpeed;
    private float hitFlyDis;
    private float hitFlyTime;
    private float timer;

    public void Init(int direction, float hitBackDis, float hitBackTime, float hitFlyDis, float hitFlyTime)
    {
        // With no slide time an earlier speed stays, but Process then does not use it.
        if (hitBackTime > 0)
            hitBackSpeed = direction * hitBackDis / hitBackTime;
        (this.hitBackTime, this.hitFlyDis, this.hitFlyTime) = (hitBackTime, hitFlyDis, hitFlyTime);
        timer = 0;
        OnInit();
    }

    public override bool Process(float deltaTime)
    {
        // The last step counts only the time left: speed 4 for 0.5 in steps of 0.3 moves 1.2, then
        // 0.8, so 2 in all.
        if (timer < hitBackTime)
            unit.bounds.Set(unit.pos.x + MathF.Min(deltaTime, hitBackTime - timer) * hitBackSpeed);
        timer += deltaTime;
        return hitFlyTime >= timer;
    }

    protected override void OnActive()
    {
        if (hitFlyTime > 0)
            unit.bounds.SetZ(unit.pos.z + hitFlyDis);
    }

    protected override void Sync(IViewOutput view) =>
        view.OnHitBackFlyMotion(unit.uid, unit.pos, hitBackTime, hitBackSpeed, hitFlyDis, hitFlyTime);
}
