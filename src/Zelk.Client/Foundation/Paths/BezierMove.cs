/*
 * Starts a quadratic Bezier move on a scene object: Begin obtains the component and Init sets the
 * curve from the current position, after which the inherited OnFrame does the moving.
 */
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>A curved move to a local point of the plane z = 0.</summary>
public sealed class BezierMove : CurveMover
{
    public static BezierMove Begin(
        SceneObject go, float lerpX, float lerpY, float targetX, float targetY, float duration)
    {
        var mover = go.GetOrAdd<BezierMove>();
        // A mover that has finished an earlier move has disabled itself.
        mover.Enabled = true;
        mover.Init(lerpX, lerpY, targetX, targetY, duration);
        return mover;
    }

    public void Init(float lerpX, float lerpY, float targetX, float targetY, float duration) =>
        Aim(new Vector3(lerpX, lerpY, 0), new Vector3(targetX, targetY, 0), duration);
}
