using Zelk.Engine.Geometry;

namespace Zelk.Engine.Particles;

/// <summary>One living particle, in the space of its emitter.</summary>
internal struct Particle
{
    /// <summary>Where in the world the emitter stood at its birth.</summary>
    public Vector3 birthplace;
    public Vector2 position;
    public Vector2 velocity;
    public float rotation;
    public float spin;
    public float size;
    public float age;
    public float lifetime;
}
