namespace Battle.Logic.Unit;

/// <summary>How a veto handler refuses something, and lets the player see it.</summary>
internal static class Immunity
{
    /// <summary>Answers the veto it is given, and shows the figure as immune when that is true.</summary>
    public static bool Refuse(this FigureUnit figure, bool isVetoed = true)
    {
        if (isVetoed)
            figure.core.viewOutput?.OnImmune(figure.uid);
        return isVetoed;
    }

    /// <summary>Vetoes a control buff. Any heavy hit may bring a blow, so those are refused without a notice.</summary>
    public static bool RefuseControl(this FigureUnit figure, Buff buff) =>
        buff.isCtrl && (buff.isBlow || figure.Refuse());
}
