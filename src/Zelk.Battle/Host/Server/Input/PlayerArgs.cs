using System;
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>How a mode wants a player's input turned into records.</summary>
/// <param name="isRight">The player's figures stand mirrored and face left.</param>
public readonly record struct PlayerArgs(
    int camp, bool isAuto, bool autoFixed, Func<int, IBattleRolePos> getRolePos, bool isRight, bool returnIdlePos)
{
    /// <summary>The mana taken off the cost of the card with this id.</summary>
    public Func<int, int>? getMpCostReduce { get; init; }

    /// <summary>What the mode gives a hero on top of runes and talents.</summary>
    public Func<IFigureConfig, List<IExtraEffect>?>? getExtraEffects { get; init; }
}
