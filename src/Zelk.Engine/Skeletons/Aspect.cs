namespace Zelk.Engine.Skeletons;

/// <summary>What a channel animates: the first six belong to a bone, the rest to a slot.</summary>
internal enum Aspect
{
    X,
    Y,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
    Color,
    Sprite,
}
