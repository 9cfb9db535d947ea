namespace Battle.Logic.Unit;

/// <summary>
/// Bounds what figures set off in answer to a damage. The damages that they pass on to the enemies nearby or send back
/// to an attacker draw on one budget for everything that the original damage or tick sets off, since a pass may reach
/// several receivers: below a share of 1 such an exchange still branches into millions of damages before it dies down,
/// and at 1 or more it never does. Buffs given in answer belong to the line of their original, a hit or a buff that no
/// figure gave in answer; the original answers whenever it acts, while the buffs of its line answer at no more than a
/// budget of their ticks, since a buff whose own effect leads to its giving doubles every step.
/// </summary>
internal sealed class DamageExchange
{
    /// <summary>
    /// The damages that one original damage or tick may set off in all: many times what any recorded or tested battle
    /// sets off, so that they all play as they did, and as many as a line of passes between two figures reached before.
    /// </summary>
    public const int MAX_PASSES = 256;

    /// <summary>
    /// The ticks of the buffs of one line that may give buffs in answer: three times what the longest line of the
    /// tested battles takes, and the recorded ones take less. Such buffs often handle the same events as the one that
    /// gave them, and many originals may each begin a line on one figure, so that the cost of a step grows with the
    /// square of the number allowed.
    /// </summary>
    public const int MAX_ANSWERS = 6;

    // Damages being taken and ticks of buffs, one inside the other; the outermost is the original or a buff of a line.
    private int nesting;
    private int passes;
    private Buff? acting;
    private Line? line;

    // Whether this tick has drawn on its line: it gives to every figure that it names for one answer.
    private bool hasAnswered;

    /// <summary>A figure begins to take a damage; the outermost of several begins a new budget.</summary>
    public Scope Open() => Open(acting: null);

    /// <summary>The effects of a buff act, in the line that the buff belongs to.</summary>
    public Scope Open(Buff? acting)
    {
        if (nesting++ == 0)
        {
            passes = 0;
            hasAnswered = false;
            this.acting = acting;
            line = acting?.line;
        }
        return new Scope(this);
    }

    /// <summary>Takes one pass from the budget of the damage or tick under way; false when none is left.</summary>
    public bool TryPass()
    {
        if (passes == MAX_PASSES)
            return false;
        passes++;
        return true;
    }

    /// <summary>
    /// The line of a buff that is given in answer, or false when its line has answered as often as it may. A tick of
    /// the line's buffs draws on the budget once; a buff given while nothing is being taken belongs to no line.
    /// </summary>
    public bool TryGive(out Line? givenLine)
    {
        givenLine = null;
        if (nesting == 0)
            return true;
        if (line is null)
        {
            line = new Line(acting);
            if (acting is not null)
                acting.line = line;
        }
        if (line.origin != acting && !hasAnswered)
        {
            if (line.answers == MAX_ANSWERS)
                return false;
            line.answers++;
            hasAnswered = true;
        }
        givenLine = line;
        return true;
    }

    /// <summary>The buffs given in answer from one original on.</summary>
    /// <param name="origin">The buff that began the line; null for a hit.</param>
    public sealed class Line(Buff? origin)
    {
        public Buff? origin { get; } = origin;

        /// <summary>How many ticks of the line's buffs have given in answer.</summary>
        public int answers { get; set; }
    }

    /// <summary>One damage being taken, or one tick of a buff, which ends when it is disposed.</summary>
    public readonly ref struct Scope(DamageExchange exchange)
    {
        public void Dispose() => exchange.Close();
    }

    private void Close()
    {
        if (--nesting == 0)
            (acting, line) = (null, null);
    }
}
