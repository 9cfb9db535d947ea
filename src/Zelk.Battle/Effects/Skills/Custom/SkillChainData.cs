namespace Battle.Logic.Unit;

/// <summary>The context of a chain buff: where it pulls its figure, and how fast.</summary>
internal readonly record struct SkillChainData(float speed, Position target);
