using System.Collections.Generic;

namespace Battle.Server;

/// <summary>The recorded card plays of one team fight: for each camp, the slot played after each frame.</summary>
public sealed class BattleAction(Json data)
{
    public int index { get; } = data.Get("index").GetInt();
    public IReadOnlyDictionary<long, int> main { get; } = data.Get("main").ToNumberMap<long>();
    public IReadOnlyDictionary<long, int> other { get; } = data.Get("other").ToNumberMap<long>();
}
