using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Varl.Tools;

/// <summary>Holds its object's angles, or the direction of its up axis, fixed.</summary>
public sealed class RotationKeeper : Component
{
    /// <summary>Whether the fixed value is meant in the parent's space rather than the world's.</summary>
    public bool fixLocalRotation = true;

    [Stored]
    private KeepType _keepType;

    [Stored]
    private Vector3 _fixedValue;

    public enum KeepType { FixedAxis, FixedAngle }

    public KeepType keepType => _keepType;

    public void ChangeKeepMode(KeepType keepType, Vector3 keepValue) =>
        (_keepType, _fixedValue) = (keepType, keepValue);

    public void FixRotation()
    {
        if (fixLocalRotation)
            Transform.LocalRotation = Kept(Transform.LocalRotation);
        else
            Transform.Rotation = Kept(Transform.Rotation);
    }

    protected override void OnFrame() => FixRotation();

    private Quaternion Kept(Quaternion rotation) => _keepType == KeepType.FixedAngle
        ? Quaternion.FromAngles(_fixedValue)
        : Quaternion.Between(rotation * Vector3.Up, _fixedValue) * rotation;
}
