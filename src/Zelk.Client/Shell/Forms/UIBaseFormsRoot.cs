using Zelk.Assets;
using Zelk.Engine.Scenes;

namespace Zelk.Shell;

/// <summary>The base of every form: a window whose behaviour is compiled code.</summary>
public abstract class UIBaseFormsRoot : Component
{
    public UIFormsType FormsType = UIFormsType.Unpopup;
    public UIFormsLifeType FormsLifeType = UIFormsLifeType.HumanLife;
    public UIFormsLayer FormsLayerType = UIFormsLayer.CommonUILayer;

    /// <summary>The shared mask lies under it while it is the topmost form that asks for that.</summary>
    public bool IsUseGlobalMask;

    /// <summary>The name under which the manager keeps it.</summary>
    public string FormsName = "";

    private AbstractLoader? loader;

    /// <summary>The form releases the loader when it is destroyed.</summary>
    public void SetLoader(AbstractLoader? loader) => this.loader = loader;

    /// <summary>Once, before it is first shown.</summary>
    public virtual void Init() { }

    public virtual void Hide() => SceneObject.Active = false;

    /// <summary>Each time that it is asked for, once it is active.</summary>
    public virtual void Show() { }

    /// <summary>Before the manager destroys it.</summary>
    public virtual void End() { }

    protected override void OnDestroyed()
    {
        loader?.Release();
        loader = null;
    }
}
