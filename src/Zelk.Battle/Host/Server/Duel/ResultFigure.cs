namespace Battle.Server;

/// <summary>A <see cref="Figure"/> as it was when its fight was decided.</summary>
public readonly record struct ResultFigure(int id, int index, int hp, int rage, int damage, int injured, int treat);
