namespace Battle.Logic.Unit;

/// <summary>A super skill spends the figure's rage; handlers say how much it keeps.</summary>
internal sealed class RageUseEvent
{
    public int remainRage;
}
