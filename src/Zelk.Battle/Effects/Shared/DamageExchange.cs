namespace Battle.Logic.Unit;

/// <summary>
/// Bounds what figures set off in answer to a damage. A damage passed on to the enemies nearby may be passed on again,
/// one inside the other, to a depth that ends an exchange between two figures, which at a share of 1 or more never
/// dies down. Since a pass may reach several receivers, the exchange branches too: below that depth it may still run
/// into millions of damages, so every damage passed on or sent back also draws on a budget for everything that the
/// outermost damage sets off. Buffs given in answer while a damage is taken or a buff ticks are bounded where they
/// pile up, on the figure that holds them (<see cref="BuffModule.MAX_ANSWERED_BUFFS"/>).
/// </summary>
internal sealed class DamageExchange
{
    /// <summary>
    /// How deep damages passed on may lie one inside the other, as deep as they always might: past it the exchange is
    /// over, so that one between two figures ends where it always ended.
    /// </summary>
    public const int MAX_DEPTH = 256;

    /// <summary>
    /// The damages that one outermost damage may pass on or send back in all: sixteen times the most that the random
    /// battles pass for one damage, and a millisecond or two of a step.
    /// </summary>
    public const int MAX_PASSES = 1 << 14;

    // Damages being taken and ticks of buffs, one inside the other.
    private int nesting;

    // Damages alone: the outermost of them begins a new budget of passes, also inside a tick, where many figures may
    // each take a damage of their own.
    private int damages;

    private int passes;
    private int depth;

    // With several receivers every level branches, so an exchange that has gone too deep once is over altogether.
    private bool isOver;

    /// <summary>Whether a damage is taken or a buff ticks, so that what handlers give is given in answer.</summary>
    public bool isAnswering => nesting > 0;

    /// <summary>A figure begins to take a damage; the outermost of several begins a new budget.</summary>
    public Scope OpenDamage()
    {
        if (damages++ == 0)
            passes = 0;
        nesting++;
        return new Scope(this, isDamage: true);
    }

    /// <summary>The effects of a buff act.</summary>
    public Scope OpenTick()
    {
        nesting++;
        return new Scope(this, isDamage: false);
    }

    /// <summary>Begins to pass a damage on, which <see cref="Leave"/> ends; false when nothing more may be.</summary>
    public bool TryEnter()
    {
        isOver = depth > 0 && (isOver || depth == MAX_DEPTH);
        if (!isOver)
            depth++;
        return !isOver;
    }

    public void Leave() => depth--;

    /// <summary>Takes one pass from the budget of the damage under way; false when none is left.</summary>
    public bool TryPass()
    {
        if (passes == MAX_PASSES)
            return false;
        passes++;
        return true;
    }

    /// <summary>One damage being taken, or one tick of a buff, which ends when it is disposed.</summary>
    public readonly ref struct Scope(DamageExchange exchange, bool isDamage)
    {
        public void Dispose() => exchange.Close(isDamage);
    }

    private void Close(bool isDamage)
    {
        nesting--;
        if (isDamage)
            damages--;
    }
}
