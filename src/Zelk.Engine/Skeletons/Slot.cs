using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Zelk.Engine.Skeletons;

/// <summary>A place on a bone that shows one sprite at a time.</summary>
internal sealed record Slot(string Name, int Bone, Matrix3x2 ToBone, SlotLook Setup, float Glow);
