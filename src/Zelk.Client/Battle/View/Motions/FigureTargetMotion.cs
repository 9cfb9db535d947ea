using System;

namespace Battle.View.Unit;

/// <summary>Into a target's lane, and across until it is within reach; never a step back.</summary>
internal sealed class FigureTargetMotion(FigureUnit unit) : MotionClip
{
    private FigureUnit target = null!;
    private float range;

    public void Init(FigureUnit target, float range) => (this.target, this.range) = (target, range);

    public override bool Process(float deltaTime)
    {
        var (from, to, reach) = (unit.pos.x, target.pos.x, range * unit.size * unit.attackRangeRatio);
        float x = to >= from ? MathF.Max(to - reach, from) : MathF.Min(to + reach, from);
        unit.MoveTowards(x, target.pos.y, unit.moveSpeed * deltaTime);
        return false;
    }
}
