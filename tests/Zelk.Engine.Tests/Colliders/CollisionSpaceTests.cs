/*
 * Places box colliders in a headless scene and checks what a ray hits and which contacts a
 * listener hears. Box puts each collider on a named object of its own along the forward axis, and
 * the expectations refer to these names. Contacts are worked out as the host steps, so moves and
 * removals show only after the next step.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Colliders;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Tests.Colliders;

public sealed class CollisionSpaceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ray_meets_thin_turned_and_inverted_boxes_nearest_first()
    {
        // The centre is at 9 and the depth is 2, so the near face is at 8 despite the negative
        // height.
        Box("inverted", z: 9).Size = new Vector3(2, -2, 2);
        Box("thin", z: 5).Transform.LocalScale = new Vector3(1, 1, 0);
        // The ray runs at (0.45, 0.45), inside an upright box of half width 0.5. Along an axis
        // turned by 45 degrees it is about 0.64 from the centre, and so misses.
        Box("turned away", z: 3).Transform.LocalAngles = new Vector3(0, 0, 45);
        Box("behind", z: -3);
        Box("disabled", z: 2).Enabled = false;
        // Mask 1 holds only layer 0, so layer 1 is passed over.
        Box("other layer", z: 2).SceneObject.Layer = 1;

        var hits = CollisionSpace.Cast(new Ray(new Vector3(0.45f, 0.45f, 0), Vector3.Forward), layerMask: 1);

        Assert.Equal([("thin", 5f), ("inverted", 8f)], hits.Select(hit => (hit.Collider.Name, hit.Point.z)));
    }

    [Fact]
    public void Contacts_begin_continue_and_end_also_when_the_other_is_destroyed()
    {
        var heard = Box("listener", z: 0).SceneObject.Add<Listener>().Heard;
        var (solid, trigger) = (Box("solid", z: 0.5f), Box("trigger", z: 5));
        // This box lies right on the listener, yet no entry for it is expected.
        Box("flat", z: 0).IsFlat = true;
        trigger.IsTrigger = true;

        // Two steps of just over the fixed step give one contact round each: the solid begins,
        // then continues.
        host.Step(2, Clock.FixedStep * 1.01);
        solid.Transform.Position = Vector3.Up * 3;
        trigger.Transform.Position = Vector3.Zero;
        host.Step(1, Clock.FixedStep);
        // The trigger can no longer move away by itself, so its end has to be reported because its
        // object is gone, and only once over the two steps.
        trigger.SceneObject.DestroyNow();
        host.Step(2, Clock.FixedStep);

        Assert.Equal(["Began solid", "Continued solid", "Ended solid", "Began trigger!", "Ended trigger!"], heard);
    }

    private static BoxCollider Box(string name, float z)
    {
        var box = new SceneObject(name).Add<BoxCollider>();
        box.Transform.Position = Vector3.Forward * z;
        return box;
    }

    private sealed class Listener : Component, IContactListener
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// An exclamation mark stands for a trigger contact, so the expected list checks that flag
        /// too.
        /// </summary>
        public void OnContact(Contact contact) =>
            Heard.Add($"{contact.Stage} {contact.Other.Name}{(contact.IsTrigger ? "!" : "")}");
    }
}
