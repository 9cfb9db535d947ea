using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Zelk.Engine.Rendering;

/// <summary>Draws the layers that it sees, looking along its z axis. Its scale has no effect.</summary>
/// <remarks>
/// Viewport points run from 0 to 1 and screen points are design pixels, both from the bottom left. The z of either
/// is the distance in front of the camera.
/// </remarks>
public sealed class Camera : Component
{
    public const int ALL_LAYERS = ~0;

    /// <summary>The enabled camera that is marked as the main one, if any.</summary>
    public static Camera? Main => Compositor.Current.Cameras.Find(camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    public ClearMode ClearMode { get; set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>One bit for each layer that it sees.</summary>
    public int LayerMask { get; set; } = ALL_LAYERS;

    /// <summary>The part of its target that it draws, in fractions from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where it draws; null is the screen.</summary>
    public RenderTexture? Target { get; set; }

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half of the height that an orthographic camera sees; by default a unit is a design pixel.</summary>
    public float HalfHeight { get; set; } = Screen.DESIGN_HEIGHT / 2f;

    /// <summary>The vertical angle that a perspective camera sees, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The least distance that it sees; a perspective camera needs one above 0.</summary>
    public float Near { get; set; } = -1000;

    public float Far { get; set; } = 1000;

    /// <summary>The viewport in screen points.</summary>
    public Rect ScreenArea
    {
        get
        {
            float width = Target?.Width ?? Screen.Width;
            float height = Target?.Height ?? Screen.Height;
            return new Rect(Viewport.x * width, Viewport.y * height, Viewport.width * width, Viewport.height * height);
        }
    }

    public float Aspect => ScreenArea.width / ScreenArea.height;

    internal Matrix4x4 WorldToView
    {
        get
        {
            Matrix4x4.Invert(ViewToWorld, out var inverse);
            return inverse;
        }
    }

    internal Matrix4x4 WorldToClip
    {
        get
        {
            var extent = ExtentAt(1);
            var projection = new Matrix4x4 { M11 = 1 / extent.x, M22 = 1 / extent.y };
            float range = Far - Near;
            if (IsOrthographic)
                (projection.M33, projection.M43, projection.M44) = (2 / range, -(Far + Near) / range, 1);
            else
                (projection.M33, projection.M43, projection.M34) = ((Far + Near) / range, -2 * Far * Near / range, 1);
            return WorldToView * projection;
        }
    }

    private Matrix4x4 ViewToWorld =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation.Value) * Matrix4x4.CreateTranslation(Transform.Position);

    public bool Sees(int layer) => (LayerMask & (1 << layer)) != 0;

    public Vector3 ViewportFromWorld(Vector3 point)
    {
        var seen = Quad.Place(point, WorldToView);
        var extent = ExtentAt(seen.z);
        return new Vector3(Fraction(seen.x, extent.x), Fraction(seen.y, extent.y), seen.z);

        static float Fraction(float offset, float extent) => extent == 0 ? 0.5f : (offset / extent + 1) / 2;
    }

    public Vector3 WorldFromViewport(Vector3 point)
    {
        var extent = ExtentAt(point.z);
        var seen = new Vector3((point.x * 2 - 1) * extent.x, (point.y * 2 - 1) * extent.y, point.z);
        return Quad.Place(seen, ViewToWorld);
    }

    public Vector3 ScreenFromViewport(Vector3 point)
    {
        var area = ScreenArea;
        return new Vector3(area.x + point.x * area.width, area.y + point.y * area.height, point.z);
    }

    public Vector3 ViewportFromScreen(Vector3 point)
    {
        var area = ScreenArea;
        return new Vector3((point.x - area.x) / area.width, (point.y - area.y) / area.height, point.z);
    }

    public Vector3 ScreenFromWorld(Vector3 point) => ScreenFromViewport(ViewportFromWorld(point));

    public Vector3 WorldFromScreen(Vector3 point) => WorldFromViewport(ViewportFromScreen(point));

    /// <summary>The line of sight through a screen point, starting at the near distance.</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var near = WorldFromScreen(new Vector3(screenPoint.x, screenPoint.y, Near));
        var far = WorldFromScreen(new Vector3(screenPoint.x, screenPoint.y, Far));
        return new Ray(near, (far - near).Normalized);
    }

    /// <summary>Draws into <see cref="Target"/> at once, whether the camera is enabled or not.</summary>
    public void Render() =>
        Compositor.Current.Render(this, Target ?? throw new InvalidOperationException("The camera has no target."));

    protected override void OnEnabled() => Compositor.Current.Cameras.Add(this);

    protected override void OnDisabled() => Compositor.Current.Cameras.Remove(this);

    /// <summary>Half of the width and height that it sees at a distance.</summary>
    private Vector2 ExtentAt(float distance)
    {
        float height = IsOrthographic ? HalfHeight : distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        return new Vector2(height * Aspect, height);
    }
}
