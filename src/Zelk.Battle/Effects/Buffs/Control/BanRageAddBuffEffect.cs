namespace Battle.Logic.Unit;

/// <summary>Keeps the figure from gaining rage.</summary>
internal sealed class BanRageAddBuffEffect(Buff buff) : StateBuffEffect(buff, Flag.STATE_BAN_RAGE_ADD);
