using System.Collections.Generic;

namespace Battle.Server;

/// <summary>A battle over a mine, which knows no artifacts so far.</summary>
public sealed class MiningCtrl : ArtifactCtrl
{
    protected override List<IArtifactConfig> GetArtifacts() => [];
}
