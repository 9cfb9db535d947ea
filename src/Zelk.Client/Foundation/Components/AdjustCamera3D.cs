using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>Sets its camera's field of view so that it sees the same width on any screen.</summary>
public sealed class AdjustCamera3D : Component
{
    public int ManualWidth = 1280;
    public int ManualHeight = 720;

    /// <summary>Has no effect.</summary>
    public float standardAspect = 1.777778f;

    /// <summary>The angle on a screen of the manual proportions, in degrees.</summary>
    public float defaultFieldView = 12;

    public void ReAdaptResolution() => FixCamaera();

    public void FixCamaera()
    {
        float height = Scalar.Round((float)ManualWidth / Screen.Width * Screen.Height);
        Get<Camera>()?.FieldOfView = height / ManualHeight * defaultFieldView;
    }

    protected override void OnFirstFrame() => FixCamaera();
}
