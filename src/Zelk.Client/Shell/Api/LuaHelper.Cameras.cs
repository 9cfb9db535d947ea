using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;

namespace Zelk.Shell;

public static partial class LuaHelper
{
    /// <summary>How much more of the world the battle's camera sees than the interface's.</summary>
    private const float BATTLE_SCALE = 5.4f;
    private const float FIELD_OF_VIEW = 60;

    private static readonly (float Near, float Far, float Z) FlatView = (-10, 10, 0);

    // From this distance the field of view just takes in the height of the screen.
    private static readonly (float Near, float Far, float Z) DeepView = (0.3f, 1000, -935);

    private static Camera UICamera => EventCamera.Main ?? throw new InvalidOperationException("There is no UI camera.");
    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("There is no main camera.");

    public static void GetUIObjViewPos(EngineObject go, out float x, out float y) =>
        GetViewPos(go, UICamera, out x, out y);

    public static void GetUIObjScreenPos(EngineObject go, out float x, out float y) =>
        (x, y, _) = UICamera.ScreenFromWorld(PlaceOf(go).Position);

    public static void GetUIPosByViewPos(float x, float y, out float worldX, out float worldY) =>
        (worldX, worldY, _) = UICamera.WorldFromViewport(new Vector3(x, y, 0));

    public static void GetUIPosByScreenPos(float x, float y, out float worldX, out float worldY) =>
        (worldX, worldY, _) = UICamera.WorldFromScreen(new Vector3(x, y, 0));

    public static void SetUIObjPosByScreenPos(EngineObject go, float x, float y) =>
        PlaceOf(go).Position = UICamera.WorldFromScreen(new Vector3(x, y, 0));

    public static void GetViewPos(EngineObject go, Camera camera, out float x, out float y) =>
        (x, y, _) = camera.ViewportFromWorld(PlaceOf(go).Position);

    /// <summary>Where the screen's sides lie in the object's own space.</summary>
    public static void GetRelativeScreenMargin(EngineObject go, out float left, out float right)
    {
        left = PlaceOf(go).PointToLocal(MainCamera.WorldFromViewport(Vector3.Zero)).x;
        right = PlaceOf(go).PointToLocal(MainCamera.WorldFromViewport(Vector3.Right)).x;
    }

    public static void SetUICameraProjection(bool isOrthographic)
    {
        var camera = MainCamera;
        camera.IsOrthographic = isOrthographic;
        if (isOrthographic)
            camera.HalfHeight = 1;
        else
            camera.FieldOfView = FIELD_OF_VIEW;

        (camera.Near, camera.Far, float z) = isOrthographic ? FlatView : DeepView;
        camera.Transform.LocalPosition = camera.Transform.LocalPosition with { z = z };
    }

    /// <summary>Hands an object over to the interface, where it keeps its place and size on the screen.</summary>
    public static void MoveBattleObjToUI(EngineObject go, EngineObject uiParent, Camera battleCamera) =>
        HandOver(PlaceOf(go), battleCamera, UICamera, PlaceOf(uiParent), RenderLayers.UI).LocalScale /= BATTLE_SCALE;

    public static void MoveUIObjToBattle(EngineObject uiObj, EngineObject battleParent, Camera battleCamera) =>
        HandOver(PlaceOf(uiObj), UICamera, battleCamera, PlaceOf(battleParent), RenderLayers.Battle)
            .LocalScale *= BATTLE_SCALE;

    private static Transform HandOver(Transform subject, Camera from, Camera to, Transform parent, int layer)
    {
        var position = to.WorldFromScreen(from.ScreenFromWorld(subject.Position));
        subject.SetParent(parent);
        subject.Position = position;
        GameUtility.ChangeLayer(subject, layer);
        return subject;
    }
}
