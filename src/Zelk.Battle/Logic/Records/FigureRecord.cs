namespace Battle.Logic;

/// <summary>The simulation's copy of an <see cref="IFigureConfig"/>.</summary>
internal class FigureRecord(IFigureConfig source)
{
    /// <summary>The original, which is what the view and the scripts get back.</summary>
    public readonly IFigureConfig source = source;

    public readonly int id = source.id;
    public readonly int type = source.type;
    public readonly Rect rect = Rect.From(source.rect);
    public readonly float radius = source.radius;
    public readonly int flyHeight = source.flyHeight;
    public readonly int dmgRage = source.dmgRage;
    public readonly int killRage = source.killRage;
    public readonly int race = source.race;
    public readonly int profession = source.profession;
}
