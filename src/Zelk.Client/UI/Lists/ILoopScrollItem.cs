using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>A row of a loop list, which shows one entry after another.</summary>
public interface ILoopScrollItem
{
    /// <summary>A child of the list's object. The list places it, and switches it on and off.</summary>
    SceneObject go { get; }

    int index { get; set; }

    /// <summary>False while the row waits in the pool.</summary>
    bool isValid { set; }

    void init(int index);
}
