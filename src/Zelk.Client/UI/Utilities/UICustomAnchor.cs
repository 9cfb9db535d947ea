using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.UI;

/// <summary>When enabled, places its object between two x positions, by the shape of the screen.</summary>
public sealed class UICustomAnchor : Component
{
    public float standarRatio = 1.777778f;
    public float standarPos;
    public float lerpRatio = 2.222222f;
    public float lerpPos;

    protected override void OnEnabled()
    {
        if (lerpRatio == standarRatio)
            return;

        float way = (Screen.Aspect - standarRatio) / (lerpRatio - standarRatio);
        Transform.SetLocalPositionX(Scalar.Lerp(standarPos, lerpPos, way));
    }
}
