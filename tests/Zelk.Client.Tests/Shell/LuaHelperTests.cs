/*
 * Runs Lua snippets against the helper functions that scripts call and compares what they read
 * back, as text, with what is expected. STAGE defines the objects and two Lua functions: note
 * appends a line to calls, and show turns values into rounded text. One test walks through the
 * table of cases and sets the stage anew for each; the other two send pointer input to pads and
 * check the callbacks through Calls.
 */
using System;
using Zelk.Engine.Geometry;

namespace Zelk.Tests.Shell;

/// <summary>
/// The stage's numbers let results be worked out by hand: a point p inside the parent lies at (1,
/// 2) + 2p in the world. So TransformPoint(1, 1, parent) gives 3 4, and the target at (5, 8) is (2,
/// 3) inside the parent, from (5 - 1) / 2 and (8 - 2) / 2. An offset of (2, 4) in world units moves
/// the child by only (1, 2), from 10 20 to 11 22.
/// </summary>
public sealed class LuaHelperTests : WindowTest
{
    // "go" stands at (10, 20) in "parent", which stands at (1, 2) and doubles all sizes; "target" is at (5, 8).
    private const string STAGE = """
        H, V = Api.LuaHelper, Api.Vector3
        parent, target = Api.SceneObject("Parent"), Api.SceneObject("Target")
        go = Api.SceneObject("Go", parent.Transform)
        t = go.Transform
        parent.Transform.Position, parent.Transform.LocalScale = V(1, 2, 0), V(2, 2, 2)
        t.LocalPosition, target.Transform.Position = V(10, 20, 7), V(5, 8, 0)
        function xyz(v) return v.x, v.y, v.z end
        function note(...) calls[#calls + 1] = table.concat({ "done", ... }, " ") end
        function show(...)
            local values = table.pack(...)
            for i = 1, values.n do
                local value = values[i]
                values[i] = type(value) == "number" and ("%g"):format((value * 100 + 0.5) // 1 / 100) or tostring(value)
            end
            return table.concat(values, " ")
        end
        """;

    /// <summary>What a script does, what it reads a second and a half later, and what that must be.</summary>
    private static readonly (string Act, string Read, string Expected)[] Cases =
    [
        ("H.SetPosition(go, 3, 4)", "xyz(t.Position)", "3 4 0"),
        ("x, y = H.SetOffsetPos(go, 1, 2)", "x, y, t.LocalPosition.z", "11 22 7"),
        ("x, y = H.SetOffsetPos(go, 2, 4, true)", "x, y", "11 22"),
        ("H.SetOffsetPosByTarget(t, target, 1, 1)", "H.GetLocalPos(go)", "3 4"),
        ("H.SetSamePos(go, target.Transform)", "H.GetPositionX(go), H.GetPosition(go)", "5 5 8"),
        ("H.SetLocalPosition(go, 3); H.SetLocalPositionY(go, 4)", "xyz(t.LocalPosition)", "3 4 7"),
        ("H.SetLocalPosition(t, 3, 4)", "H.GetLocalPosX(t), H.GetLocalPosY(go), t.LocalPosition.z", "3 4 0"),
        ("", "H.TransformPoint(1, 1, parent)", "3 4"),
        ("", "H.InverseTransformPoint(3, 4, parent)", "1 1"),
        ("", "H.InverseTransformPoint(parent, target)", "2 3"),
        ("H.SetScale(parent, 3, 4)", "xyz(parent.Transform.LocalScale)", "3 4 1"),
        ("H.SetScale(t, 3, 4, 5)", "xyz(t.LocalScale)", "3 4 5"),
        ("H.SetRotation(target, 0, 0, 30); H.SetSameRotation(go, target)", "t.Angles.z", "30"),
        ("H.SetLocalEulerAngles(t, 0, 0, 45)", "t.LocalAngles.z", "45"),
        ("b = go:Add(Api.BoxCollider); H.SetBoxCollider(b, 1, 2, 3, 4)", "b.Center.y, xyz(b.Size)", "4 1 2 0"),
        ("b = go:Add(Api.BoxCollider); H.SetBoxColliderCenter(b, 1, 2, 3)", "xyz(b.Center)", "1 2 3"),
        ("H.SetBezierPos(go, 0, 0, 4, 8, 8, 4, 0.5, true)", "t.Forward.x > 0.9, H.GetPosition(go)", "true 4 5"),

        ("c = H.AddChild(target, go, 'Copy', 3)", "c.Transform.Path, xyz(c.Transform.LocalScale)", "Target/Copy 3 3 3"),
        ("c = H.AddChild(nil, go, 3)", "c.Transform.Parent, c.Transform.LocalScale.x", "nil 1"),
        ("", "H.GetChild(parent, 'Go') == go, H.GetChild(parent, 'No'), #H.GetAllChildren(parent)", "true nil 1"),
        ("w = go:Add(Api.UIEmojiLabel)",
            "H.GetChildUILabel(parent, 'Go') == H.GetChildEmojiLabel(parent, 'Go')", "true"),
        ("w = go:Add(Api.TextureWidget)", "H.GetChildUITexture(parent, 'Go') == w", "true"),
        ("w = go:Add(Api.SpriteWidget)", "H.GetChildUISprite(parent, 'Go') == w", "true"),
        ("w = go:Add(Api.Toggle)", "H.GetChildUIToggle(parent, 'Go') == w, H.GetChildUISlider(go, 'No')", "true nil"),
        ("H.DestroyChildren(parent)", "go.IsDestroyed", "true"),
        ("H.ChangeLayer(t, 3); H.ChangeChildsLayer(parent.Transform, 4)", "parent.Layer, go.Layer", "4 4"),
        ("w = go:Add(Api.Widget); p = parent:Add(Api.Panel); H.ResetUIWidget(parent, true)", "w.Panel == p", "true"),
        ("w = go:Add(Api.Widget); H.SetAlpha(go, 0.5); H.SetAlpha(parent, 0)", "w.Alpha", "0.5"),
        ("w = go:Add(Api.Widget); H.SetUIColor(w, 1, 0.5, 0, 1); H.SetAlpha(w, 0.25)",
            "w.Color.g, w.Alpha", "0.5 0.25"),
        ("", "H.GetSprite(Api.Texture.White).Texture == Api.Texture.White", "true"),
        ("p = go:Add(Api.Panel); H.SetUIPanelRect(p, 1, 2, 30, 40); H.SetUIPanelWidth(p, 50); "
            + "H.SetUIPanelOffsetX(p, 6)",
            "p.FinalClipRegion.x, p.ClipRegion.z, p.ClipRegion.w, xyz(t.LocalPosition)", "6 50 40 1 2 0"),

        ("H.TweenPos(go, 1, 5, 8, true)", "xyz(t.LocalPosition)", "2 3 0"),
        ("H.TweenPos(go, 1, 5, 8, nil)", "xyz(t.LocalPosition)", "5 8 0"),
        ("H.TweenPos(go, 1, 5, 8, note)", "calls[1], xyz(t.LocalPosition)", "done 5 8 0"),
        ("H.TweenLoopPos(go, 1.25, 20, 20)", "t.LocalPosition.x", "12"),
        ("H.TweenPingPongPos(go, 1.25, 20, 20)", "t.LocalPosition.x", "18"),
        ("H.TweenLoopToTarget(go, 1, target)", "t.LocalPosition.x", "6"),
        ("w = go:Add(Api.Widget); H.TweenUIAlpha(w, 1, 0.5, note)", "calls[1], w.Alpha", "done 0.5"),
        ("H.TweenLocalScale(go, 1, 2, 3, note)", "calls[1], xyz(t.LocalScale)", "done 2 3 0"),
        ("H.TweenLocalRotation(go, 3, 0, 0, 90, Api.RotationMode.Shortest, nil)", "t.LocalAngles.z", "45"),
        ("H.MoveToTarget(go, target.Transform, 1, note)", "calls[1], H.GetPosition(go)", "done 5 8"),
        ("H.MoveToTarget(go, target, 1, note); H.TweenPos(go, 1, 0, 0, note); H.StopAllTween(t)",
            "calls[1], H.GetLocalPos(go)", "nil 10 20"),
        ("s = go:Add(Api.Skeleton); H.SetSkeletalColor(s, 1, 0.5, 0, 1); H.SetSkeletalAlpha(s, 0.25)",
            "s.Color.g, s.Alpha, H.AddSkeletalCompleteCallback(nil, note)", "0.5 0.25"),

        ("V = Api.Vector2",
            "H.GetClickEvent(V(10, 10), V(10.9, 9.2)), H.GetClickEvent(V(10, 10), V(11, 10))", "true false"),
        ("H.SetCurrentTouchDragObj(go)", "H.RaycastAllByUICamera(), H.SetToCurrentTouchPos(go)", "nil 0 0"),
        ("H.SetUIObjPosByScreenPos(go, 480, 810)", "H.GetUIObjViewPos(go)", "0.25 0.75"),
        ("H.SetPosition(go, H.GetUIPosByViewPos(0.25, 0.75))", "H.GetUIObjScreenPos(go)", "480 810"),
        ("H.SetPosition(go, H.GetUIPosByScreenPos(960, 1080))", "H.GetViewPos(t, Api.Camera.Main)", "0.5 1"),
        ("", "H.GetRelativeScreenMargin(windows.root)", "-960 960"),
        ("c = Api.Camera.Main; H.SetUICameraProjection(false); z, near = c.Transform.LocalPosition.z, c.Near; "
            + "H.SetUICameraProjection(true)", "z, near, c.IsOrthographic, c.Near", "-935 0.3 true -10"),
        ("c = Api.SceneObject():Add(Api.Camera); c.HalfHeight = 5.4; H.SetPosition(target, 0, 2.7); "
            + "H.MoveBattleObjToUI(target, windows.root, c); y, layer = target.Transform.Position.y, target.Layer; "
            + "H.MoveUIObjToBattle(target, c.Transform, c)",
            "y, layer, target.Layer, target.Transform.Position.y, target.Transform.LocalScale.x", "0.5 1 2 2.7 1"),
    ];

    /// <summary>
    /// xUnit builds an instance for each test, so the pad tests find H, V, go, note and show ready
    /// without running the stage themselves.
    /// </summary>
    public LuaHelperTests(WindowContent content) : base(content) => Lua(STAGE);

    /// <summary>
    /// Assert.All runs the whole table and reports the failing cases together. The cases share one
    /// host, so one that changes something global must put it back, as the case with the UI
    /// camera's projection does.
    /// </summary>
    [Fact]
    public void The_operations_on_objects_can_be_called_from_a_script() => Assert.All(Cases, each =>
    {
        // Running STAGE again makes new objects and also restores globals that a case has
        // replaced, such as V, which one case sets to Vector2. The empty calls table drops the
        // notes of the case before.
        Lua($"calls = {{}}; {STAGE}; {each.Act}");
        // These 1.5 seconds end the tweens of one second, so their callbacks have run. A loop of
        // 1.25 seconds from 10 to 20 is then 0.25 seconds into its second run, a fifth of the way:
        // 12, or 18 for the one that turns back. A rotation to 90 in 3 seconds is halfway, at 45.
        Host.Step(15, 0.1);
        // show rounds to two decimals and drops trailing zeros, so 0.999 reads as 1, and it prints
        // nil as a word. Lua cuts a call to its first result unless it comes last in the list, so
        // a case must put xyz or GetPosition at the end of what it reads.
        Assert.Equal(each.Expected, Lua<string>($"return show({each.Read})"));
    });

    [Fact]
    public void Drag_handlers_follow_the_pointer()
    {
        // The pad reaches 25 to each side of the screen's middle. Each handler notes what it sees
        // at that moment, and OnDrag also moves go to the pointer, which OnDragEnd then reads
        // back.
        Lua("""
            local pad = Api.SceneObject("Pad", windows.root)
            pad:Add(Api.Widget)
            pad:Add(Api.BoxCollider).Size = V(50, 50, 0)
            H.OnPress(pad, function(isDown) note(tostring(isDown), isDown and #H.RaycastAllByUICamera() or "") end)
            H.OnDragStart(pad, function() note("start") end)
            H.OnDrag(pad, function(x, y) note(show(x, y, H.GetCurrentTouch().x, H.SetToCurrentTouchPos(go))) end)
            H.OnDragEnd(pad, function() note(show(H.GetUIObjScreenPos(go))) end)
            """);

        Host.Input.Press(new Vector2(960, 540));
        // The release comes 30 right and 10 up of the press, and 30 is beyond the pad's edge, so
        // the end of the drag must arrive although the pointer has left the pad.
        Host.Input.Release(new Vector2(990, 550));
        Host.Step(3);

        // In order: the press with one object under the pointer, the start, the drag by 30 10 with
        // the touch at x 990 and go moved to 990 550, the end, and the release. The last space
        // belongs to the empty text noted when isDown is false.
        Assert.Equal("done true 1 done start done 30 10 990 990 550 done 990 550 done false ", Calls());
    }

    [Theory]
    [InlineData("AddOnceClickEvent")]
    [InlineData("AddOncePressDownEvent")]
    public void A_once_event_fires_once_and_only_on_the_object_registered_last(string register)
    {
        // The pads stand at 0 and 200 and are registered in that order, so the one at 200 is the
        // last.
        Lua($"""
            for x = 0, 200, 200 do
                local pad = Api.SceneObject("Pad", windows.root)
                pad:Add(Api.Widget)
                H.SetLocalPosition(pad, x)
                H.{register}(pad, function() note(x) end)
            end
            """);

        // ConvertAll clicks in the order given, on which the result depends. The first pad stays
        // silent because the later registration replaced its own, the second answers once, and
        // after that neither does. The empty third entry also needs Calls to hand out each note
        // only once.
        Assert.Equal(["", "done 200", "", ""], Array.ConvertAll([0, 200, 200, 0], ClickAt));
        Assert.Empty(Host.Errors);

        string ClickAt(int x)
        {
            // A pad's x counts from the middle of the screen, at 960.
            Host.Input.Press(new Vector2(960 + x, 540));
            Host.Input.Release(new Vector2(960 + x, 540));
            // The callbacks run in these frames, so Calls must not be read before them.
            Host.Step(3);
            return Calls();
        }
    }
}
