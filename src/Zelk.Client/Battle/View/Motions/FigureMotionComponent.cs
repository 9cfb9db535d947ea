/*
 * Runs the current motion in each frame and then lets the figure fall if it is above its flyHeight
 * and the motion does not hold its height. The chase and the knock-back are made on first use, set
 * up anew for each report, and passed to Apply, which snaps the figure to the reported position
 * and leads to onChange.
 */
using System;

namespace Battle.View.Unit;

/// <summary>The motions of a figure, and the gravity that brings it back to its resting height.</summary>
internal sealed class FigureMotionComponent : MotionComponent
{
    private readonly FigureUnit unit;
    private readonly Action onChange;
    private FigureTargetMotion? targetMotion;
    private FigureHitBackFlyMotion? hitBackFlyMotion;
    private float gravityTimer;
    private float gravityOrigin;

    public FigureMotionComponent(FigureUnit unit, Action onChange) : base(unit) =>
        (this.unit, this.onChange) = (unit, onChange);

    public bool isMove => currentMotion is { isMove: true };

    public void OnTarget(Position pos, FigureUnit target, float range)
    {
        targetMotion ??= new FigureTargetMotion(unit);
        targetMotion.Init(target, range);
        Apply(pos, targetMotion);
    }

    public void OnHitBackFly(Position pos, float hitBackTime, float hitBackSpeed, float hitFlyDis, float hitFlyTime)
    {
        hitBackFlyMotion ??= new FigureHitBackFlyMotion(unit);
        hitBackFlyMotion.Init(hitBackTime, hitBackSpeed, hitFlyDis, hitFlyTime);
        Apply(pos, hitBackFlyMotion);
    }

    public override void Process(float deltaTime)
    {
        bool isHeld = currentMotion?.Process(deltaTime) == true;
        var pos = unit.pos;
        // Restarting the fall here makes it begin at zero speed from the height where the motion
        // let go.
        if (isHeld || pos.z <= unit.flyHeight)
        {
            (gravityTimer, gravityOrigin) = (0, pos.z);
            return;
        }

        gravityTimer += deltaTime;
        float z = gravityOrigin - gravityTimer * (gravityTimer * (CONST.G / 2));
        // A long frame could carry the fall past flyHeight, so it is clamped there.
        unit.Set(pos.x, pos.y, MathF.Max(z, unit.flyHeight));
    }

    protected override void OnChange() => onChange();
}
