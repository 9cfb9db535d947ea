using System.Collections.Generic;

namespace Battle.Server;

/// <summary>A Zelkastic battle, which knows no artifacts so far.</summary>
public sealed class ZelkasticCtrl : ArtifactCtrl
{
    protected override List<IArtifactConfig> GetArtifacts() => [];
}
