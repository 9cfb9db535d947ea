namespace Battle.Server;

/// <summary>A monster slot of a wave.</summary>
public interface IBattleMonsterInfo
{
    int id { get; }

    /// <summary>The position index.</summary>
    int pos { get; }

    /// <summary>Above 0: the first monster so marked is the boss of the stage.</summary>
    int flag { get; }

    float extraSizeRatio { get; }
}
