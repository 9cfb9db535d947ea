/*
 * Renders the main camera, when there is one, once more in each late frame into a screen-sized
 * texture that the widget shows, and blurs that texture in place.
 */
using Zelk.Engine;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>Shows a live, blurred picture of what the main camera sees in the texture widget on its object.</summary>
public sealed class GaussianBlurMask : Component
{
    public float BlurRadius = 1;

    /// <inheritdoc cref="GaussianBlur.downSample"/>
    public int downSample = 2;

    public int iteration = 1;
    public Shader? shader;

    private Material? _material;
    private TextureWidget? _texture;
    private RenderTexture rt = null!;

    protected override void OnCreated()
    {
        rt = RenderTexture.Rent(Screen.Width, Screen.Height);
        _texture = Get<TextureWidget>();
        _texture?.mainTexture = rt;
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        // The camera borrows the texture for this one render only; its target is null again
        // afterwards.
        camera.Target = rt;
        camera.Render();
        camera.Target = null;

        // Tried again each frame until there is a shader; until then the widget shows the picture
        // unblurred.
        _material ??= PostEffectBase.GenerateMaterial(shader);
        if (_material != null)
            GaussianBlur.Blur(rt, rt, _material, BlurRadius, downSample, iteration);
    }

    protected override void OnDestroyed() => rt.Return();
}
