using System.Collections.Generic;

namespace Battle.Server;

/// <summary>An artifact that the main player carries.</summary>
public interface IArtifactConfig
{
    ArtifactType type { get; }

    /// <summary>By kind: the id of a skill unit, buff or extra effect, an amount of rage, or thousandths.</summary>
    int param { get; }

    /// <summary>The races that it applies to.</summary>
    IReadOnlyList<int> effectRace { get; }

    /// <summary>The professions that it applies to.</summary>
    IReadOnlyList<int> effectPro { get; }

    int quality { get; }

    /// <summary>By kind: thousandths of a second, or of a figure's maximum hp.</summary>
    int preCondi { get; }
}
