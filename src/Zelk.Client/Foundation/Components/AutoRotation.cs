using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>Keeps its object turning about its own axes, at speeds in degrees a second.</summary>
public sealed class AutoRotation : Component
{
    public float xSpeed;
    public float ySpeed;
    public float zSpeed;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Quaternion.FromAngles(new Vector3(xSpeed, ySpeed, zSpeed) * Clock.Delta);
}
