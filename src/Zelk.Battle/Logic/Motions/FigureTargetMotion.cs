using System;

namespace Battle.Logic.Unit;

/// <summary>Walks a figure into its target's lane and up to attack range, never backing away along x.</summary>
internal sealed class FigureTargetMotion(FigureUnit walker) : TargetMotion(walker)
{
    /// <summary>A figure stops this far into its reach, not at the very edge.</summary>
    private const float REACH_SHARE = 0.9f;

    private readonly FigureUnit figure = walker;
    private float range;

    public void Init(FigureUnit target, float range)
    {
        this.range = range * REACH_SHARE;
        Init(target);
    }

    protected override bool OnProcess(float deltaTime)
    {
        var reach = range * figure.sizeRatio * figure.attackRangeRatio;
        float targetX = target.bounds.x, x = figure.bounds.x;
        var goalX = targetX >= x ? MathF.Max(targetX - reach, x) : MathF.Min(targetX + reach, x);
        return figure.bounds.MoveTowards(goalX, target.bounds.y, figure.speed * deltaTime);
    }

    protected override void Sync(IViewOutput view) => view.OnFigureTargetMotion(unit.uid, unit.pos, target.uid, range);
}
