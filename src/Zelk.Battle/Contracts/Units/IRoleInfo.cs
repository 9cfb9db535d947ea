using System.Collections.Generic;

namespace Battle;

/// <summary>A hero to be added to the battle.</summary>
public interface IRoleInfo : IFigureInfo
{
    IReadOnlyList<IExtraEffect>? extraEffects { get; }
}
