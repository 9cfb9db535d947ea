namespace Battle.Server;

/// <summary>A rune that a hero can wear.</summary>
public interface IRuneConfig
{
    int runeId { get; }
    int runeType { get; }
    int runeColor { get; }
}
