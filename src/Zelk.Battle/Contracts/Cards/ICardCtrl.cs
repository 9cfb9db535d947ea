using System.Collections.Generic;

namespace Battle;

/// <summary>The card controller of one camp.</summary>
public interface ICardCtrl : ICardInput
{
    /// <summary>Sets the rules; comes before everything else.</summary>
    void Init(ICardData data);

    /// <summary>Starts a team fight: fresh mana, cooldowns and record.</summary>
    void InitCards(List<ICardInfo> cards);
}
