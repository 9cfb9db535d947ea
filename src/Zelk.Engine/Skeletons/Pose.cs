using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Zelk.Engine.Skeletons;

/// <summary>How one skeleton holds the bones of its rig, and what its slots show.</summary>
internal sealed class Pose(Rig rig)
{
    private readonly Matrix3x2[] toSkeleton = new Matrix3x2[rig.Bones.Length];

    public Rig Rig => rig;

    public Placement[] Bones { get; } = new Placement[rig.Bones.Length];

    public SlotLook[] Slots { get; } = new SlotLook[rig.Slots.Length];

    public void Reset()
    {
        for (int i = 0; i < Bones.Length; i++)
            Bones[i] = rig.Bones[i].Setup;
        for (int i = 0; i < Slots.Length; i++)
            Slots[i] = rig.Slots[i].Setup;
    }

    /// <summary>Carries each bone along with its parent.</summary>
    public void Solve()
    {
        for (int i = 0; i < Bones.Length; i++)
        {
            int parent = rig.Bones[i].Parent;
            toSkeleton[i] = parent < 0 ? Bones[i].ToMatrix() : Bones[i].ToMatrix() * toSkeleton[parent];
        }
    }

    public Matrix3x2 ToSkeleton(Slot slot) => slot.ToBone * toSkeleton[slot.Bone];
}
