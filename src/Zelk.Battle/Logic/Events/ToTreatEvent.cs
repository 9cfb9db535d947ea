namespace Battle.Logic.Unit;

/// <summary>A healer's heal is about to be applied.</summary>
internal readonly record struct ToTreatEvent(FigureUnit target, Treat treat);
