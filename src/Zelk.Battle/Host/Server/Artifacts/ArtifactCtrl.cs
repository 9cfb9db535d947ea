using System.Collections.Generic;

namespace Battle.Server;

/// <summary>The battles of two players in which the main one carries artifacts; the PVP rules do not apply.</summary>
public abstract class ArtifactCtrl : PVPCtrl
{
    private List<IArtifactConfig> artifacts = [];

    private ArtifactGame artifactGame => (ArtifactGame)game;

    protected abstract List<IArtifactConfig> GetArtifacts();

    protected override ServerGame OnCreateGame(ICoreData data, ICoreParam param) =>
        new ArtifactGame(data, param, tables.GetValue<HashSet<int>>(ArtifactGame.FRONT_KEY), null);

    protected override void OnInit()
    {
        base.OnInit();
        artifacts = GetArtifacts();
        artifactGame.InitArtifact(battleTime, artifacts);
    }

    protected override PlayerArgs GetMainPlayerArgs() =>
        base.GetMainPlayerArgs() with { getExtraEffects = GetExtraEffects };

    private static IExtraEffect GetEffect(IArtifactConfig artifact) =>
        tables.GetExtraEffect(artifact.param) ?? throw BattleConfigException.Missing($"Extra effect {artifact.param}");

    /// <summary>Every claw that applies to a hero, then the best of the artifacts that make it immortal.</summary>
    private List<IExtraEffect>? GetExtraEffects(IFigureConfig role)
    {
        List<IExtraEffect>? effects = null;
        IArtifactConfig? immortal = null;
        foreach (var artifact in artifacts)
        {
            if (!ArtifactItem.Check(artifact, role))
                continue;

            if (artifact.type == ArtifactType.VenomClaw)
                (effects ??= []).Add(GetEffect(artifact));
            else if (artifact.type == ArtifactType.Immortal
                && (immortal is null || artifact.quality > immortal.quality))
                immortal = artifact;
        }

        if (immortal is not null)
            (effects ??= []).Add(GetEffect(immortal));
        return effects;
    }
}
