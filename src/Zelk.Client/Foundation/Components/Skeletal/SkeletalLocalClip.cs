using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Foundation;

/// <summary>Clips the skeleton of its object to a rectangle that moves with a transform.</summary>
public sealed class SkeletalLocalClip : Component
{
    private const string CLIP_RANGE = "_ClipRange";

    /// <summary>The space of the two corners; none means its own.</summary>
    public Transform? relativeTran;

    public Vector2 pointMin;
    public Vector2 pointMax;

    private Material? mat;
    private bool isInit;

    protected override void OnFirstFrame() => relativeTran ??= Transform;

    protected override void OnFrame()
    {
        if (!isInit)
        {
            isInit = true;
            mat = Get<Renderer>()?.OwnMaterial();
            mat?.Shader = Shader.Find(Shader.SKELETON_CLIP)!;
        }

        if (mat is null || !relativeTran.Exists() || EventCamera.Main is not { } camera)
            return;

        var min = camera.ViewportFromWorld(relativeTran.PointToWorld(pointMin));
        var max = camera.ViewportFromWorld(relativeTran.PointToWorld(pointMax));
        mat.SetVector(CLIP_RANGE, new Vector4(min.x * 2 - 1, min.y * 2 - 1, max.x * 2 - 1, max.y * 2 - 1));
    }
}
