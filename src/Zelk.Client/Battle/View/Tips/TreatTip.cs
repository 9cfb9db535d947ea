namespace Battle.View.Unit.Tips;

/// <summary>The hp that a heal gave.</summary>
internal sealed class TreatTip : Tip
{
    public override int group => CHEST_GROUP;
    protected override float startPos => FigureUnit.CENTER_HEAD_RATIO;

    protected override string Init(int value) => "+" + Digits(value);
}
