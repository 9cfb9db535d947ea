namespace Battle;

/// <summary>Where, and for whom, a unit enters the battle.</summary>
public interface IUnitParam
{
    /// <summary>0 for the player's side, 1 for the opponent.</summary>
    int camp { get; }

    float posX { get; }
    float posY { get; }
    FaceTo faceTo { get; }
}
