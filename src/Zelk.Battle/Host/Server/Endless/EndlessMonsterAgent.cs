/*
 * Adds a wave's monsters through the game's input, neither clearing earlier ones nor registering
 * the new ones for tallies.
 */
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>Fields the waves of an endless battle.</summary>
internal sealed class EndlessMonsterAgent(int camp, ServerGame game) : BaseAgent(camp, game)
{
    public void Enter(List<IMonsterData> monsters)
    {
        foreach (var monster in monsters)
            game.input.AddMonster(monster.info, monster.param);
    }
}
