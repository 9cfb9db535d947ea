namespace Battle.Logic.Unit;

/// <summary>The same as its base under a kind number of its own, which is meant for shields.</summary>
internal sealed class RateDmgOffsetBuffPassive(PassiveModule module, Parameters param)
    : AddBuffBeAttackedPassive(module, param);
