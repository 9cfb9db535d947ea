namespace Battle.Logic.Unit;

/// <summary>Keeps enemies from choosing the figure as a target.</summary>
internal sealed class UnableSecBuffEffect(Buff buff) : StateBuffEffect(buff, Flag.STATE_UNSEC);
