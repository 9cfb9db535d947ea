namespace Battle;

/// <summary>The parameters of one battle view.</summary>
public interface IViewParam : ISceneParam
{
    IBattleRange range { get; }
    bool banShake { get; }

    /// <summary>Whether bars, banners and floating texts are shown.</summary>
    bool showUI { get; }

    /// <summary>The scale of the units; the scenery keeps its size.</summary>
    float scale { get; }

    /// <summary>Screen height per unit of lane depth.</summary>
    float posYScale { get; }

    /// <summary>How far above the middle of the screen lane depth 0 lies.</summary>
    float groundOffset { get; }
}
