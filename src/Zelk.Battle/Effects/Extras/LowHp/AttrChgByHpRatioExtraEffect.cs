namespace Battle.Logic.Unit;

/// <summary>Raises an attribute by a ratio for every step of hp lost; each change, up or down, is a use.</summary>
internal sealed class AttrChgByHpRatioExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float hpRatio =
        config.param[0] != 0 ? config.param.Ratio(0) : throw config.param.Unusable(0, "is 0");
    private readonly AttrType attrType = (AttrType)config.param[1];
    private readonly float attrRatio = config.param.Ratio(2);
    private float lastValue;

    // Changing the maximum hp changes the hp ratio, which would come back here without end.
    private bool isChanging;

    protected override void OnActive()
    {
        events.onHpRatioChange.On(Check);
        Check();
    }

    protected override void OnEnd()
    {
        events.onHpRatioChange.OffAll(this);
        ChangeTo(0);
    }

    private void Check()
    {
        if (isActived && !isChanging && ChangeTo(attrRatio * (int)((1 - owner.hpRatio) / hpRatio)))
            OnExecute();
    }

    private bool ChangeTo(float value)
    {
        if (value == lastValue)
            return false;
        isChanging = true;
        owner.attributes.AddOther(attrType, value - lastValue, isRatio: true, isTip: false);
        isChanging = false;
        lastValue = value;
        return true;
    }
}
