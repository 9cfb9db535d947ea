using Zelk.Engine.Colliders;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Shell;

public static partial class LuaHelper
{
    public static void SetPosition(EngineObject go, float x, float y) => PlaceOf(go).Position = new Vector3(x, y, 0);

    public static void SetOffsetPos(EngineObject go, float offsetX, float offsetY, out float x, out float y) =>
        SetOffsetPos(go, offsetX, offsetY, isWorld: false, out x, out y);

    /// <summary>Answers the new local position, whichever space the offset is in.</summary>
    public static void SetOffsetPos(
        EngineObject go, float offsetX, float offsetY, bool isWorld, out float x, out float y)
    {
        if (isWorld)
            PlaceOf(go).Position += new Vector3(offsetX, offsetY, 0);
        else
            PlaceOf(go).LocalPosition += new Vector3(offsetX, offsetY, 0);
        GetLocalPos(go, out x, out y);
    }

    public static void SetOffsetPosByTarget(EngineObject go, EngineObject target, float offsetX, float offsetY)
    {
        SetSamePos(go, target);
        SetOffsetPos(go, offsetX, offsetY, out _, out _);
    }

    public static void SetSamePos(EngineObject go, EngineObject target) =>
        PlaceOf(go).Position = PlaceOf(target).Position;

    public static void GetPosition(EngineObject go, out float x, out float y) => (x, y, _) = PlaceOf(go).Position;
    public static float GetPositionX(EngineObject go) => PlaceOf(go).Position.x;
    public static void GetLocalPos(EngineObject go, out float x, out float y) => (x, y, _) = PlaceOf(go).LocalPosition;
    public static float GetLocalPosX(EngineObject go) => PlaceOf(go).LocalPosition.x;
    public static float GetLocalPosY(EngineObject go) => PlaceOf(go).LocalPosition.y;

    /// <summary>A point of the target's own space, in the world.</summary>
    public static void TransformPoint(float x, float y, EngineObject target, out float worldX, out float worldY) =>
        (worldX, worldY, _) = PlaceOf(target).PointToWorld(new Vector3(x, y, 0));

    /// <summary>A point of the world, in the target's own space.</summary>
    public static void InverseTransformPoint(
        float x, float y, EngineObject target, out float localX, out float localY) =>
        (localX, localY, _) = PlaceOf(target).PointToLocal(new Vector3(x, y, 0));

    /// <summary>Where the target stands in the object's own space.</summary>
    public static void InverseTransformPoint(EngineObject go, EngineObject target, out float x, out float y) =>
        (x, y, _) = PlaceOf(go).PointToLocal(PlaceOf(target).Position);

    public static void SetLocalPosition(EngineObject go, float x) => PlaceOf(go).SetLocalPositionX(x);

    public static void SetLocalPositionY(EngineObject go, float y) =>
        PlaceOf(go).LocalPosition = PlaceOf(go).LocalPosition with { y = y };

    public static void SetLocalPosition(EngineObject target, float x, float y) =>
        PlaceOf(target).LocalPosition = new Vector3(x, y, 0);

    public static void SetScale(EngineObject go, float x, float y, float z = 1) =>
        PlaceOf(go).LocalScale = new Vector3(x, y, z);

    public static void SetRotation(EngineObject go, float x, float y, float z) => SetLocalEulerAngles(go, x, y, z);

    public static void SetLocalEulerAngles(EngineObject go, float x, float y, float z) =>
        PlaceOf(go).LocalAngles = new Vector3(x, y, z);

    public static void SetSameRotation(EngineObject go, EngineObject target) =>
        PlaceOf(go).Rotation = PlaceOf(target).Rotation;

    public static void SetBoxColliderCenter(BoxCollider collider, float x, float y, float z) =>
        collider.Center = new Vector3(x, y, z);

    public static void SetBoxCollider(BoxCollider collider, float width, float height, float centerx, float centery) =>
        (collider.Size, collider.Center) = (new Vector3(width, height, 0), new Vector3(centerx, centery, 0));

    /// <summary>Puts the object on a quadratic curve, and may turn its forward axis to the curve's end.</summary>
    public static void SetBezierPos(
        EngineObject go, float originPosX, float originPosY, float lerpPosX, float lerpPosY,
        float targetPosX, float targetPosY, float t, bool lookAt)
    {
        var target = new Vector3(targetPosX, targetPosY, 0);
        PlaceOf(go).Position =
            Bezier.GetPoint(new Vector3(originPosX, originPosY, 0), new Vector3(lerpPosX, lerpPosY, 0), target, t);
        if (lookAt)
            PlaceOf(go).LookAt(target);
    }
}
