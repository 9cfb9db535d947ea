namespace Battle.Logic.Unit;

/// <summary>The invisible figure that acts for a camp's cards and artifacts; it is never on the field.</summary>
internal sealed class VirtualFigureUnit(UnitModule module, int camp, FigureInfo info) : FigureUnit(module, camp, info)
{
    public override bool isVirtual => true;
    public override bool isValid => true;

    /// <summary>The figure of a camp. Making it takes a draw, and the first of a battle an id as well.</summary>
    public static VirtualFigureUnit Get(Core core, int camp)
    {
        if (!core.virtualFigures.TryGetValue(camp, out var figure))
            core.virtualFigures[camp] = figure = new(core.unitModule, camp, core.virtualInfo ??= CreateInfo(core));
        return figure;
    }

    private static FigureInfo CreateInfo(Core core) =>
        new(core, 0, 0, FaceTo.Right, new(new VirtureFigureConfig()), UnitType.Monster, [], [], master: 0);

    /// <summary>A kind of figure with no extent and no traits.</summary>
    private sealed class VirtureFigureConfig : IFigureConfig, IRect
    {
        public int id => 0;
        public int type => 0;
        public IRect rect => this;
        public float radius => 0;
        public int flyHeight => 0;
        public int dmgRage => 0;
        public int killRage => 0;
        public float blowTime => 0;
        public int race => 0;
        public int profession => 0;
        public float x1 => 0;
        public float y1 => 0;
        public float x2 => 0;
        public float y2 => 0;
    }
}
