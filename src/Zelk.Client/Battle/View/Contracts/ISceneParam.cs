namespace Battle;

/// <summary>The scenery of a battle; every member may be left out.</summary>
public interface ISceneParam
{
    /// <summary>An effect that is the whole scenery, in place of the three layers.</summary>
    ISceneEffect? scene { get; }
    ISceneSprite? background { get; }
    ISceneSprite? middleground { get; }
    ISceneSprite? foreground { get; }

    /// <summary>An effect over the scenery and behind the figures.</summary>
    ISceneEffect? effect { get; }
}
