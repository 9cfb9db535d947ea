using System;
using Zelk.Engine.Geometry;
using Zelk.Foundation;

namespace Battle.View.Unit;

/// <summary>A skill unit's way to a point, straight or in an arc. Both take the time of the straight line.</summary>
internal sealed class Flight(SkillUnit unit)
{
    private float timer;
    private float totalTime;
    private Position originPos;
    private Position lerpPos;

    public bool isBezier { get; private set; }
    public Position targetPos { get; private set; }

    /// <summary>Starts where the unit is shown, which may differ from where the battle is about to put it.</summary>
    public void Start(Position target, float speed)
    {
        var (curveX, curveY) = (unit.config.curveX, unit.config.curveY);
        (isBezier, timer, originPos) = (curveX != 0 && curveY != 0, 0, unit.pos);
        Aim(target, speed);

        // At lane depth 0 whatever the lanes of both ends: the curves of the tables are tuned to that.
        float across = target.x - originPos.x;
        lerpPos = new Position(originPos.x + across * curveX, 0, originPos.z + MathF.Abs(across) * curveY);
    }

    /// <summary>Moves the end of the way; its start and its bend stay.</summary>
    public void Aim(Position target, float speed) =>
        (targetPos, totalTime) = (target, Position.Distance(originPos, target) / speed);

    public void Process(float deltaTime)
    {
        timer += deltaTime;
        float t = totalTime > 0 ? MathF.Min(timer / totalTime, 1) : 1;
        var point = isBezier
            ? Bezier.GetPoint(ToVector(originPos), ToVector(lerpPos), ToVector(targetPos), t)
            : Vector3.Lerp(ToVector(originPos), ToVector(targetPos), t);
        unit.Set(point.x, point.y, point.z);
    }

    private static Vector3 ToVector(Position pos) => new(pos.x, pos.y, pos.z);
}
