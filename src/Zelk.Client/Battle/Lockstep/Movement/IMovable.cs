using Zelk.Engine.Geometry;

namespace Varl.Battle;

/// <summary>What a <see cref="MoveMachine"/> moves.</summary>
public interface IMovable
{
    Vector3 currentPos { get; }

    /// <summary>Units per second.</summary>
    float speed { get; set; }

    float timeScale { get; }

    /// <summary>The height of the ground under the object.</summary>
    float ground { get; }

    void OnMove(Vector3 offset);

    Vector3 localScale { get; set; }
    Quaternion localRotation { get; set; }

    /// <summary>The scale that the object was created with.</summary>
    Vector3 originScale { get; }
}
