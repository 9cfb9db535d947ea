namespace Battle.Server;

/// <summary>A monster and its place.</summary>
public interface IMonsterData
{
    /// <summary>The position index.</summary>
    int index { get; }

    IMonsterInfo info { get; }
    IFigureParam param { get; }
}
