namespace Battle;

/// <summary>The look and the measures of a kind of figure.</summary>
public interface IFigureBody
{
    /// <summary>The name of its skeleton.</summary>
    string model { get; }

    /// <summary>100 is the size it was drawn at.</summary>
    int modelSize { get; }
    float modelOffset { get; }

    /// <summary>The height of its head, where the bars are.</summary>
    int head { get; }
    float radius { get; }

    /// <summary>The height at which it rests.</summary>
    int flyHeight { get; }
    IRect rect { get; }
}
