namespace Battle;

/// <summary>A card as the player sees it.</summary>
public interface ICard
{
    int id { get; }
    int mpCost { get; }
}
