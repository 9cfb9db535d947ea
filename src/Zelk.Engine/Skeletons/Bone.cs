namespace Zelk.Engine.Skeletons;

/// <summary>A joint of a rig in its setup pose. The parent is an index, and negative for a root.</summary>
internal sealed record Bone(string Name, int Parent, Placement Setup);
