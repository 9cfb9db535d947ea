/*
 * Holds the parameters that tests open a view with; the members with init vary by test, while the
 * fixed ones are what expected positions are worked out from.
 */
using Battle.Tests;

namespace Battle.View.Tests;

/// <summary>View parameters: a bare field of 1920 by 600, with its lanes at half height.</summary>
internal sealed record TestViewParam : IViewParam
{
    public IBattleRange range { get; } = new TestRect(-960, -300, 960, 300);
    public bool banShake { get; init; }
    public bool showUI { get; init; } = true;
    public float scale { get; init; } = 1;
    /// <summary>
    /// Depth 100 is shown at 100 × 0.5 - 100 = -50.
    /// </summary>
    public float posYScale => 0.5f;
    public float groundOffset => -100;
    public ISceneEffect? scene { get; init; }
    public ISceneSprite? background { get; init; }
    public ISceneSprite? middleground { get; init; }
    public ISceneSprite? foreground { get; init; }
    public ISceneEffect? effect { get; init; }
}
