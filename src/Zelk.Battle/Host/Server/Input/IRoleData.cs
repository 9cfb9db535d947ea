namespace Battle.Server;

/// <summary>A hero and its place.</summary>
public interface IRoleData
{
    /// <summary>The position index.</summary>
    int index { get; }

    IRoleInfo info { get; }
    IFigureParam param { get; }
}
