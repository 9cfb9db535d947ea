namespace Battle;

/// <summary>The battle area: x grows from left to right, lane depth from bottom to top.</summary>
public interface IBattleRange
{
    float top { get; }
    float bottom { get; }
    float left { get; }
    float right { get; }
}
