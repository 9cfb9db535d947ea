namespace Battle.View.Unit;

/// <summary>To a point: straight, or in an arc down to the ground.</summary>
internal sealed class SkillUnitDirectMotion(SkillUnit unit) : DirectMotion(unit)
{
    private readonly Flight flight = new(unit);

    public override void Init(float targetX, float targetY, float fixedSpeed)
    {
        base.Init(targetX, targetY, fixedSpeed);
        flight.Start(new Position(targetX, targetY), speed);
    }

    public override bool Process(float deltaTime)
    {
        if (!flight.isBezier)
            return base.Process(deltaTime);

        flight.Process(deltaTime);
        return false;
    }
}
