namespace Battle.Logic.Unit;

/// <summary>An action of a figure.</summary>
internal abstract class FigureAction(FigureActionModule module) : Action
{
    protected FigureActionModule module { get; } = module;
    protected FigureUnit figure { get; } = module.unit;
}
