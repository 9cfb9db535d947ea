namespace Battle.Tests;

/// <summary>A plain rectangle, which also serves as the battle area.</summary>
internal sealed record TestRect(float x1, float y1, float x2, float y2) : IRect, IBattleRange
{
    public static readonly TestRect EVERYWHERE = Around(5000);

    public float left => x1;
    public float bottom => y1;
    public float right => x2;
    public float top => y2;

    public static TestRect Around(float reach) => new(-reach, -reach, reach, reach);
}
