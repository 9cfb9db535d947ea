/*
 * Keeps the team found by Init until Enter deals its cards and adds its roles, so Init must run
 * first.
 */
using System;

namespace Battle.Server;

/// <summary>Fields the player's first team for an endless battle.</summary>
internal sealed class EndlessRoleAgent(int camp, ServerGame game, ICardCtrl cardCtrl)
    : BaseAgent(camp, game), IRoleAgent
{
    private ITeamData team = null!;

    public void Init(IPlayerData data)
    {
        cardCtrl.Init(data.cardData);
        // Later teams are ignored; an empty list throws here, before anything is fielded.
        team = data.teams is [var first, ..] ? first : throw new ArgumentException("An endless battle needs a team.");
    }

    public void Enter()
    {
        cardCtrl.InitCards(team.cards);
        foreach (var role in team.roles)
            game.input.AddRole(role.info, role.param);
    }

    public void UseCard(int index) => cardCtrl.OnCard(index);
}
