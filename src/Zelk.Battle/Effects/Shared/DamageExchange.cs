namespace Battle.Logic.Unit;

/// <summary>Bounds the damage that enemies pass to and fro, which does not die down at a share of 1 or more.</summary>
internal sealed class DamageExchange
{
    private const int MAX_DEPTH = 256;

    private int depth;

    // With several receivers every level branches, so an exchange that has gone too deep once is over altogether.
    private bool isOver;

    /// <summary>Begins a pass, which <see cref="Leave"/> ends; false when no more may be passed on.</summary>
    public bool TryEnter()
    {
        isOver = depth > 0 && (isOver || depth == MAX_DEPTH);
        if (!isOver)
            depth++;
        return !isOver;
    }

    public void Leave() => depth--;
}
