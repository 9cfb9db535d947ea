using Zelk.Engine.Scenes;

namespace Zelk.Engine.Rendering;

/// <summary>An unseen shape that confines the renderers in a range of orders, if they ask for masking.</summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>It applies to the orders above this one.</summary>
    public int BackOrder { get; set; } = int.MinValue;

    /// <summary>The last order that it applies to.</summary>
    public int FrontOrder { get; set; } = int.MaxValue;

    internal bool Covers(int order) =>
        order > BackOrder && order <= FrontOrder && Sprite is { Texture.IsDestroyed: false };

    protected override void OnEnabled() => Compositor.Current.Masks.Enabled.Add(this);

    protected override void OnDisabled() => Compositor.Current.Masks.Enabled.Remove(this);
}
