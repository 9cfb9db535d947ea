/*
 * Creates each wave's monsters through the game's input and registers them as figures, so that
 * their damage and healing are tallied.
 */
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>Fields the waves of a stage, one for each fight.</summary>
internal sealed class DuelMonsterAgent(int camp, ServerGame game) : DuelAgent(camp, game)
{
    private List<List<IMonsterData>> data = [];

    public void Init(List<List<IMonsterData>> data) => this.data = data;

    protected override void OnEnter(int index)
    {
        // With two waves, fight 3 fields nobody.
        if (data.Count < index)
            return;

        foreach (var monster in data[index - 1])
            AddFigure(new Figure(monster.index, game.input.AddMonster(monster.info, monster.param)));
    }
}
