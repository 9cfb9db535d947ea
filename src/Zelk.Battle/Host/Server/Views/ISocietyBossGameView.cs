namespace Battle.Server;

/// <summary>The display of a battle against a society boss.</summary>
public interface ISocietyBossGameView : ISocietyGameView
{
    void OnBuffCountChange(int count);

    /// <summary>The damage that the boss has taken in the whole series.</summary>
    void OnDamageChange(long damage);
}
