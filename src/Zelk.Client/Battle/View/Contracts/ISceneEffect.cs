namespace Battle;

/// <summary>A looping effect of the scenery.</summary>
public interface ISceneEffect
{
    string path { get; }

    /// <summary>100 is the size it was drawn at.</summary>
    int scale { get; }
    string? animName { get; }
}
