using Zelk.Engine.Geometry;

namespace Varl.Battle;

/// <summary>An obstacle on the field.</summary>
public interface IBlockable
{
    Vector3 blockMiddlePos { get; }
    Vector3 blockRange { get; }
    int blockGroup { get; }
}
