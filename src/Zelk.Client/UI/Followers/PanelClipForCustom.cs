/*
 * Turns the clip region of clipPanel into screen fractions on each fixed step, along with the
 * sharpness of its edges, and writes them to the materials of the renderers it finds below this
 * object, so that a moved panel or a new renderer is picked up at the next step.
 */
using System.Collections.Generic;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>Tells shaders that clip themselves where a panel lies, in fractions of the screen.</summary>
/// <remarks>It takes the panel's object to be in the middle of the screen; the custom offsets correct that.</remarks>
public sealed class PanelClipForCustom : Component
{
    private const string mPanelSizeXProperty = "_PanelSizeX";
    private const string mPanelSizeYProperty = "_PanelSizeY";
    private const string mPanelOffsetAndSharpnessProperty = "_PanelOffsetAndSharpness";
    private const float HARD_EDGE = 1000;

    public Panel? clipPanel;
    public float xoffsetCustom;
    public float yoffsetCustom;

    private readonly List<Renderer> renderers = [];

    protected override void OnFixedStep()
    {
        if (!clipPanel.Exists())
            return;

        var screen = Screen.Size * (WidgetRoot.Of(SceneObject)?.UnitsPerPixel ?? 1);
        var (x, y, width, height) = clipPanel.ClipRegion;
        // The first two numbers are the region's lower corner: on a screen 1000 units wide, a
        // region centred at x = 100 and 400 wide starts at (500 + 100 - 200) / 1000 = 0.4.
        var offsetAndSharpness = new Vector4(
            xoffsetCustom + (screen.x / 2 + x - width / 2) / screen.x,
            yoffsetCustom + (screen.y / 2 + y - height / 2) / screen.y,
            Sharpness(width, clipPanel.ClipSoftness.x),
            Sharpness(height, clipPanel.ClipSoftness.y));

        renderers.Clear();
        SceneObject.CollectBelow(renderers);
        foreach (var renderer in renderers)
        {
            var material = renderer.OwnMaterial();
            material.SetNumber(mPanelSizeXProperty, width / screen.x);
            material.SetNumber(mPanelSizeYProperty, height / screen.y);
            material.SetVector(mPanelOffsetAndSharpnessProperty, offsetAndSharpness);
        }
    }

    /// <summary>
    /// A width of 400 with a softness of 20 gives 20; a softness of 0 would divide by zero, so the
    /// constant is used instead.
    /// </summary>
    private static float Sharpness(float size, float softness) => softness > 0 ? size / softness : HARD_EDGE;
}
