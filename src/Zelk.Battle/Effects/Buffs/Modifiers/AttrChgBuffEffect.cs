namespace Battle.Logic.Unit;

/// <summary>Changes one attribute for as long as the buff lasts; further ticks do not stack.</summary>
internal sealed class AttrChgBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly (AttrType type, float value, bool isRatio) change = Attributes.GetAttribute(param[1], param[0]);

    protected override void OnActive() =>
        figure.attributes.AddBuff(change.type, buff.uid, change.value, change.isRatio, isTip: true);

    protected override void OnEnd() => figure.attributes.RemoveBuff(change.type, buff.uid);
}
