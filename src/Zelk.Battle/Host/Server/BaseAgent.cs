namespace Battle.Server;

/// <summary>Counts the figures of one camp, summoned ones too, and tells the game when the last has gone.</summary>
public abstract class BaseAgent(int camp, ServerGame game)
{
    private int surplus;

    public int camp { get; } = camp;

    protected ServerGame game { get; } = game;

    public virtual void OnFigureCreate() => surplus++;

    public virtual void OnFigureRemove()
    {
        if (--surplus <= 0)
            game.Finish(camp);
    }

    public virtual void Reset() => surplus = 0;
}
