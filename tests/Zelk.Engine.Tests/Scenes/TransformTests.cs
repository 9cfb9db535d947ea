/*
 * Checks that positions, rotations and scales stay consistent when transforms change parent, turn,
 * or aim at a point. The tests build scene objects on a headless host and compare points and
 * directions through AssertNear, which leaves room for rounding.
 */
using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(-1, 1, 1)]
    [InlineData(3, -3, 0)]
    public void Reparenting_keeps_the_place_in_the_world(float x, float y, float z)
    {
        var parent = new SceneObject().Transform;
        (parent.LocalPosition, parent.LocalAngles, parent.LocalScale) = (new(10, 20, 0), new(0, 0, 90), new(x, y, z));
        var child = new SceneObject().Transform;
        (child.LocalPosition, child.LocalAngles) = (new(5, 7, 0), new(0, 0, 30));
        // The corner has z 0, so even the case that flattens the parent's z to 0 loses nothing
        // that the way back to local space needs.
        var corner = new Vector3(4, 1, 0);
        var before = child.PointToWorld(corner);

        child.SetParent(parent);

        AssertNear(before, child.PointToWorld(corner));
        AssertNear(corner, child.PointToLocal(before));
    }

    [Fact]
    public void A_child_follows_its_parent_and_says_so()
    {
        var parent = new SceneObject().Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = Vector3.Right;
        int version = child.Version;

        parent.LocalAngles = new Vector3(0, 0, 90);

        Assert.NotEqual(version, child.Version);
        // A quarter turn of the parent carries the child from (1, 0, 0) to (0, 1, 0).
        AssertNear(Vector3.Up, child.Position);
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
    }

    /// <summary>
    /// The last two cases look straight up and straight down, where the direction is parallel to
    /// the up axis and leaves the roll open.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -2, 0)]
    public void Looking_at_a_point_turns_z_to_it_and_survives_a_trip_through_angles(float x, float y, float z)
    {
        var eye = new SceneObject().Transform;

        eye.LookAt(new Vector3(x, y, z));
        // This does work: the getter turns the rotation into angles and the setter turns them
        // back.
        eye.LocalAngles = eye.LocalAngles;

        AssertNear(new Vector3(x, y, z).Normalized, eye.Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
