/*
 * Carries the controller's state out to whatever shows it; OnInitInput hands over the way back for
 * the player's actions.
 */
using System.Collections.Generic;

namespace Battle;

/// <summary>What a card controller tells its display.</summary>
public interface ICardOutput
{
    void OnInitInput(ICardInput input);
    void OnInit(int mp, float mpRecover, List<ICard> cards, bool isAuto, bool autoFixed);
    void OnMpChange(int value);
    void OnCooling(int index, float value);
    void OnAutoChange(bool value);
}
