namespace Battle.Logic.Unit;

/// <summary>
/// Bounds the damage that figures hand to one another in answer to a damage, passed on to the enemies nearby or sent
/// back to an attacker. Everything that one original hit sets off draws on one budget of passes, since a pass may reach
/// several receivers: below a share of 1 such an exchange still branches into millions of damages before it dies down,
/// and at 1 or more it never does.
/// </summary>
internal sealed class DamageExchange
{
    /// <summary>
    /// The damages that one original hit may set off in all: many times what any recorded or tested battle sets off,
    /// so that they all play as they did, and as many as a line of passes between two figures reached before.
    /// </summary>
    public const int MAX_PASSES = 256;

    // Damages being taken, one inside the other; the outermost is the original hit.
    private int nesting;
    private int passes;

    /// <summary>A figure begins to take a damage; the outermost of several begins a new budget.</summary>
    public Scope Open()
    {
        if (nesting++ == 0)
            passes = 0;
        return new Scope(this);
    }

    /// <summary>Takes one pass from the budget of the hit that is being taken; false when none is left.</summary>
    public bool TryPass()
    {
        if (passes == MAX_PASSES)
            return false;
        passes++;
        return true;
    }

    /// <summary>The taking of one damage, which ends when it is disposed.</summary>
    public readonly ref struct Scope(DamageExchange exchange)
    {
        public void Dispose() => exchange.nesting--;
    }
}
