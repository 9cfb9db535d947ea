namespace Battle.Server;

/// <summary>The display of a society battle.</summary>
public interface ISocietyGameView : IDuelGameView
{
    void OnStart();
}
