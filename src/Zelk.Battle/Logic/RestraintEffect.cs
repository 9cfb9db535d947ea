namespace Battle.Logic;

/// <summary>What an attribute gains against a restrained race: first the flat part, then the ratio.</summary>
internal readonly record struct RestraintEffect(float flat, float ratio);
