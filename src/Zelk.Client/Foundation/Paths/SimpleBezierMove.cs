/*
 * Starts a quadratic Bezier move through Begin, after which the inherited OnFrame advances it, and
 * repeats it through Play. Play reuses the points and duration that the last Begin stored.
 */
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>A curved move in local or world space that can be played again.</summary>
public sealed class SimpleBezierMove : CurveMover
{
    public Transform cachedTransform => Transform;

    public static SimpleBezierMove Begin(
        SceneObject go, float ctrlX, float ctrlY, float toX, float toY, float duration, bool worldSpace) =>
        Begin(go, new Vector3(ctrlX, ctrlY, 0), new Vector3(toX, toY, 0), duration, worldSpace);

    public static SimpleBezierMove Begin(
        SceneObject go, Vector3 control, Vector3 to, float duration, bool worldSpace = false)
    {
        var mover = go.GetOrAdd<SimpleBezierMove>();
        mover.Enabled = true;
        // Must come before Aim, which reads the start point through value, and value picks world
        // or local position by this flag.
        mover.worldSpace = worldSpace;
        mover.Aim(control, to, duration);
        return mover;
    }

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t) => Bezier.GetPoint(p0, p1, p2, t);

    /// <summary>Starts the same move over.</summary>
    public void Play()
    {
        // The stored start is used rather than a new Aim, which would begin the curve wherever the
        // object is now.
        Rewind();
        value = from;
        Enabled = true;
    }
}
