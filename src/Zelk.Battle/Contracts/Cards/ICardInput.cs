namespace Battle;

/// <summary>The player's side of a card controller.</summary>
public interface ICardInput
{
    void SetAuto(bool value);

    /// <summary>Plays a card by hand; nothing happens when it cannot be played now.</summary>
    void OnCard(int index);
}
