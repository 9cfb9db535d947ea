using System.Collections.Generic;

namespace Battle.Server;

/// <summary>Fields a player's teams, one for each fight, and plays the player's cards.</summary>
public sealed class DuelRoleAgent(int camp, ServerGame game, ICardCtrl cardCtrl) : DuelAgent(camp, game), IRoleAgent
{
    private List<ITeamData> teams = [];

    /// <summary>The number of teams.</summary>
    public int count => teams.Count;

    public void Init(IPlayerData data)
    {
        cardCtrl.Init(data.cardData);
        teams = data.teams;
    }

    public void UseCard(int index) => cardCtrl.OnCard(index);

    protected override void OnEnter(int index)
    {
        // A side without a team keeps the cards of its last one.
        if (count < index)
            return;

        var team = teams[index - 1];
        cardCtrl.InitCards(team.cards);
        foreach (var role in team.roles)
            AddFigure(new Figure(role.index, game.input.AddRole(role.info, role.param)));
    }
}
