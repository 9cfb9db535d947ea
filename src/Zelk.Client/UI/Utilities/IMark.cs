using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>Points the scripts to a component: where it is, and of which type.</summary>
public interface IMark
{
    string mComponentTypeName { get; }
    Transform mTransform { get; }
}
