using Zelk.Engine.Scenes;

namespace Zelk.Engine.Rendering;

/// <summary>While enabled, it is handed the picture each time the camera on its object has drawn.</summary>
public abstract class ImageEffect : Component
{
    /// <summary>What is written to <paramref name="destination"/> replaces the picture; else it stays.</summary>
    protected internal abstract void OnRendered(RenderTexture source, RenderTexture destination);

    protected override void OnEnabled() => Compositor.Current.Effects.Add(this);

    protected override void OnDisabled() => Compositor.Current.Effects.Remove(this);
}
