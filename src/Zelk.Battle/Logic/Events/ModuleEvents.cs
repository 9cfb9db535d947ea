namespace Battle.Logic.Unit;

/// <summary>The events of the whole battle.</summary>
internal sealed class ModuleEvents
{
    /// <summary>Any figure dies; raised after its own death event and before its removal.</summary>
    public readonly EventTrigger<FigureUnit> onDead = new();

    public void Clear() => onDead.Clear();
}
