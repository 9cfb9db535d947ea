namespace Battle.Logic.Unit;

/// <summary>One heal on its way to a figure; handlers may change its value.</summary>
internal sealed class Treat(FigureUnit? caster, int value, int flag = Flag.NORMAL)
{
    public FigureUnit? caster { get; } = caster;
    public int value { get; set; } = value;
    public int flag { get; } = flag;
}
