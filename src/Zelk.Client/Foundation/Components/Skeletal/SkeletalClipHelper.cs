using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;

namespace Zelk.Foundation;

/// <summary>Has a skeleton drawn with a material that clips it.</summary>
public sealed class SkeletalClipHelper : Component
{
    /// <summary>None means the one on this object.</summary>
    public Skeleton? skeleton;

    public Material? clipMaterial;

    public void Clip()
    {
        skeleton ??= Get<Skeleton>();
        if (clipMaterial is null || skeleton?.Rig is not { Atlas: { } atlas } rig)
            return;

        skeleton.MaterialOverrides.Clear();
        skeleton.MaterialOverrides[rig.Material] = new Material(clipMaterial) { Texture = atlas.Texture };
    }
}
