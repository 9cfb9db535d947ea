namespace Battle.Logic.Unit;

/// <summary>One damage on its way to a figure; handlers may change its value and its flags.</summary>
internal sealed class Damage(
    FigureUnit? attacker, int value, int baseRage = 0, int killRage = 0, int flag = Flag.NORMAL)
{
    /// <summary>A part of another damage, with exactly these flags.</summary>
    public Damage(Damage other, int value, int flag) : this(other.attacker, value, other.baseRage, other.killRage) =>
        this.flag = flag;

    public FigureUnit? attacker { get; } = attacker;
    public int value { get; set; } = value;
    public int flag { get; set; } = attacker is { isVirtual: true } ? flag | Flag.DAMAGE_CARD : flag;

    /// <summary>Rage for the figure that takes it.</summary>
    public int baseRage { get; } = baseRage;

    /// <summary>Rage for the attacker, should it kill.</summary>
    public int killRage { get; } = killRage;

    public bool HasFlag(int t) => (t & flag) > 0;
}
