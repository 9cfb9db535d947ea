/*
 * Turns the main player's artifact configs into ArtifactItem objects and forwards the battle's
 * events to them in list order. InitArtifact has to run before the fight starts, since the
 * start-up event is what arms the items. The items decide for themselves whether an event concerns
 * them, except that kills are filtered by camp here.
 */
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>A series between two players that passes its events on to the main player's artifacts.</summary>
public sealed class ArtifactGame(
    ICoreData coreData, ICoreParam param, HashSet<int>? battleRoleFront, IPVPGameView? gameView)
    : PVPGame(coreData, param, gameView)
{
    /// <summary>The constant with the position indexes of the front row.</summary>
    internal const string FRONT_KEY = "battleRoleFront";

    private readonly List<ArtifactItem> items = [];

    public void InitArtifact(float time, List<IArtifactConfig> artifacts)
    {
        InitPVP(time);
        foreach (var artifact in artifacts)
        {
            // Immortal and VenomClaw get no item because ArtifactCtrl hands them to heroes as
            // extra effects.
            if (artifact.type is < ArtifactType.CommonAttrAdd and not (ArtifactType.Immortal or ArtifactType.VenomClaw))
                items.Add(new ArtifactItem(artifact, this, coreData));
        }
    }

    /// <summary>
    /// Asked only by Charm artifacts, so a missing constant throws only when one of them starts up.
    /// </summary>
    public bool IsFront(int index) =>
        battleRoleFront?.Contains(index) ?? throw BattleConfigException.Missing($"The constant \"{FRONT_KEY}\"");

    public override void OnHpChange(IFigureUnit figure)
    {
        foreach (var item in items)
            item.OnHpChange(figure);
    }

    public override void OnSuperSkillUse(IFigureUnit figure)
    {
        foreach (var item in items)
            item.OnSuperSkillUse(figure);
    }

    public override void OnKill(IFigureUnit killer)
    {
        // ArtifactItem.OnKill does not look at the camp, so enemy kills must stop here.
        if (killer.camp != MAIN_CAMP)
            return;

        foreach (var item in items)
            item.OnKill(killer);
    }

    protected override void OnStartUp()
    {
        foreach (var item in items)
            item.OnStartUp();
    }

    protected override void OnFinish(bool isMainWin)
    {
        foreach (var item in items)
            item.OnFinish(isMainWin);
    }

    protected override void _OnProcess(float deltaTime)
    {
        foreach (var item in items)
            item.Process(deltaTime);
    }
}
