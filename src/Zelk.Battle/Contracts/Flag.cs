namespace Battle;

/// <summary>The bit sets that the battle shares with its configuration and its view; each group stands alone.</summary>
public static class Flag
{
    public const int NONE = 0;

    // Damage and heals.
    public const int NORMAL = 1;
    public const int DAMAGE_CRIT = 2;
    public const int DAMAGE_CARD = 4;
    public const int DAMAGE_RETURN = 8;
    public const int DAMAGE_SHARED = 16;
    public const int DAMAGE_FIXED = 32;
    public const int TREAT_TO_DAMAGE = 64;

    // Figure states.
    public const int STATE_STUN = 1;
    public const int STATE_UNSEC = 2;
    public const int STATE_BAN_RAGE_ADD = 4;
    public const int STATE_DAMAGE_SHARE = 8;

    // View states.
    public const int VIEW_STATE_PAUSE = 1;
    public const int VIEW_STATE_HIDE = 2;

    // Buff tags.
    public const int BUFF_DAMAGE = 1;
    public const int BUFF_CTRL = 2;
    public const int BUFF_HIT_BACK_FLY = 4;
    public const int BUFF_BLOW = 8;

    // Figure kinds.
    public const int FIGURE_CLOSE = 1;
    public const int HEIWUCHANGE = 2;
    public const int BAIWUCHANGE = 4;
}
