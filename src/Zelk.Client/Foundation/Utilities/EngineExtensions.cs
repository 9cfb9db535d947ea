using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>Shorthands for placing and finding scene objects.</summary>
public static class EngineExtensions
{
    /// <summary>Puts the object upright at a world position, in the given place among its new siblings.</summary>
    public static void SetParent(this SceneObject obj, SceneObject parent, float posX, float posY, int siblingIndex)
    {
        PlaceAtOrigin(obj, parent.Transform, Vector3.One);
        obj.Transform.Position = new Vector3(posX, posY, 0);
        obj.Transform.Index = siblingIndex;
    }

    public static void SetParent(this SceneObject obj, SceneObject parent, bool worldPositionStays) =>
        SetParent(obj, parent.Transform, worldPositionStays);

    /// <summary>Unless its placement stays, the object lands upright and unscaled at the parent's origin.</summary>
    public static void SetParent(this SceneObject obj, Transform? parent, bool worldPositionStays)
    {
        if (worldPositionStays)
            obj.Transform.SetParent(parent);
        else
            PlaceAtOrigin(obj, parent, Vector3.One);
    }

    public static void SetParent(this SceneObject obj, Transform? parent, float size) =>
        PlaceAtOrigin(obj, parent, Vector3.One * size);

    /// <summary>The object becomes flat: its z scale is 0.</summary>
    public static void SetParent(this SceneObject obj, Transform? parent, float sizeX, float sizeY) =>
        PlaceAtOrigin(obj, parent, new Vector3(sizeX, sizeY, 0));

    public static void SetLocalPositionX(this Transform tran, float x) =>
        tran.LocalPosition = tran.LocalPosition with { x = x };

    /// <summary>The text between two markers, which are regular expressions; empty when there is none.</summary>
    public static string Substring(this string text, string start, string end) =>
        Regex.Match(text, $@"(?<=({start}))[.\s\S]*?(?=({end}))", RegexOptions.Singleline | RegexOptions.Multiline)
            .Value;

    public static bool IsNull([NotNullWhen(false)] this EngineObject? o) => !o.Exists();

    /// <summary>The component on the object or above it. The flag does not concern the ancestors.</summary>
    public static T? GetComponentInParent<T>(this Transform tran, bool includeInactive) where T : Component =>
        tran.Get<T>() is { } own && (includeInactive || (tran.SceneObject.IsActive && own.Enabled))
            ? own
            : tran.Parent?.SceneObject.GetAbove<T>();

    private static void PlaceAtOrigin(SceneObject obj, Transform? parent, Vector3 scale)
    {
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalPosition = Vector3.Zero;
    }
}
