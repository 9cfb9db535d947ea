namespace Battle.Logic.Unit;

/// <summary>The figure is about to start a skill; a handler may impose its target.</summary>
internal sealed class TargetDesicionEvent
{
    public FigureUnit? target;
}
