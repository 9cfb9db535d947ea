namespace Battle;

/// <summary>The battle world as its host holds it.</summary>
public interface ICore : IGameInput
{
    /// <summary>Sets the result sink; comes before the first figure.</summary>
    void Init(IGameOutput gameOutput);

    void Process(float deltaTime);
}
