using Zelk.Engine.Scenes;

namespace Zelk.Shell;

/// <summary>Marks the parent of all forms.</summary>
public sealed class UIRootInit : Component
{
    protected override void OnCreated() => UIMgr.Instance.Init(SceneObject);
}
