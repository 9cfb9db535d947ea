namespace Battle.View.Unit.Tips;

/// <summary>The hp that a hit took.</summary>
internal sealed class DamageTip : Tip
{
    public override int group => CHEST_GROUP;
    protected override float startPos => FigureUnit.CENTER_HEAD_RATIO;

    protected override string Init(int value) => Digits(value);
}
