using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>Moves its object along a quadratic Bezier curve in game time, then disables itself.</summary>
public abstract class CurveMover : Component
{
    public Vector3 from;
    public Vector3 control;
    public Vector3 to;
    public float duration;

    /// <summary>Whether the points are world positions rather than local ones.</summary>
    public bool worldSpace;

    /// <summary>Called at the end of every move.</summary>
    public Action? onComplete;

    private float _timer;

    /// <summary>The object's position in the curve's space.</summary>
    [NotStored]
    public Vector3 value
    {
        get => worldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (worldSpace)
                Transform.Position = value;
            else
                Transform.LocalPosition = value;
        }
    }

    /// <summary>Sets the curve, from where the object is now.</summary>
    private protected void Aim(Vector3 control, Vector3 to, float duration)
    {
        (from, this.control, this.to, this.duration) = (value, control, to, duration);
        Rewind();
    }

    private protected void Rewind() => _timer = 0;

    protected override void OnFrame()
    {
        _timer += Clock.Delta;
        if (_timer < duration)
        {
            value = Bezier.GetPoint(from, control, to, _timer / duration);
            return;
        }

        value = to;
        Enabled = false;
        onComplete?.Invoke();
    }
}
