namespace Battle.Server;

/// <summary>A figure of the input on the field, with its tallies.</summary>
public sealed class Figure(int index, IFigureUnit unit)
{
    /// <summary>The position index.</summary>
    public int index { get; } = index;

    public IFigureUnit unit { get; } = unit;

    /// <summary>The damage it has dealt.</summary>
    public int damage { get; set; }

    /// <summary>The damage it has taken.</summary>
    public int injured { get; set; }

    /// <summary>The healing it has given.</summary>
    public int treat { get; set; }
}
