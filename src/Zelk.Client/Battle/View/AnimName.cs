namespace Battle.View;

/// <summary>The animations that the view asks of a skeleton by itself.</summary>
public static class AnimName
{
    public const string STAND = "stand";
    public const string MOVE = "move";
    public const string EFFECT = "effect";
    public const string WIN = "win";
    public const string BLOW = "by_attack";
    public const string CHAIN_END = "skill_1_3";
}
