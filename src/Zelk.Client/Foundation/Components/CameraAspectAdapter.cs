using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>Puts bars round its camera's picture on screens wider than 20:9 or narrower than 16:9.</summary>
public sealed class CameraAspectAdapter : Component
{
    public const float MAX_ASPECT = 2.2222223f;
    public const float MIN_ASPECT = 1.7777778f;

    protected override void OnCreated()
    {
        float aspect = Screen.Aspect;
        if (aspect > MAX_ASPECT)
            Inset((aspect / MAX_ASPECT - 1) / 2, 0);
        else if (aspect < MIN_ASPECT)
            Inset(0, (1 - aspect / MIN_ASPECT) / 2);
    }

    private void Inset(float x, float y) => Get<Camera>()?.Viewport = new Rect(x, y, 1 - 2 * x, 1 - 2 * y);
}
