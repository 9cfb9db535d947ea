namespace Battle.Logic.Unit;

/// <summary>How a figure fakes its death.</summary>
/// <param name="hpRatio">Its hp and maximum hp meanwhile, as a share of its maximum hp.</param>
/// <param name="recoverRatio">The share of its maximum hp that it gets up with.</param>
/// <param name="buff">What it gives to the enemies within the range, once per period.</param>
internal sealed record PretendDeadPlan(
    float duration, float hpRatio, float recoverRatio, int bodyId,
    float buffPeriod = 0, int buffRange = 0, BuffRecord? buff = null);
