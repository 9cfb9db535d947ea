namespace Battle;

/// <summary>A monster to be added to the battle.</summary>
public interface IMonsterInfo : IFigureInfo
{
    bool isBoss { get; }
}
