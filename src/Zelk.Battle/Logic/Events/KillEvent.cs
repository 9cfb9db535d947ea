namespace Battle.Logic.Unit;

/// <summary>The figure has killed another; handlers add to its rewards.</summary>
internal sealed class KillEvent
{
    public float killRecoverHpRatio;
    public int killRage;
}
