namespace Battle.Logic.Unit;

/// <summary>Gives the owner's whole camp up to two attributes; of two with one code the later counts.</summary>
internal sealed class FriendPropertyPassive : Passive
{
    private readonly AttributeTable attributes = [];

    public FriendPropertyPassive(PassiveModule module, Parameters param) : base(module)
    {
        if (param[0] > 0)
            attributes[param[0]] = param[1];
        if (param[2] > 0)
            attributes[param[2]] = param[3];
    }

    protected override void OnActive() => owner.module.AddGlobalAttributes(owner.camp, attributes);
    protected override void OnEnd() => owner.module.RemoveGlobalAttributes(owner.camp, attributes);
}
