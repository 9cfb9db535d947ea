/*
 * Keeps the set of colliders that both the ray query and the physics step read. In a step, each
 * collider for which a listener is found is compared with the whole set, the contacts are queued,
 * and only then delivered. What a collider touched before is held in its own Touching list, which
 * decides between a beginning, a continuing and an ending contact.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Colliders;

/// <summary>The enabled colliders: casts rays at them, and finds their contacts after each fixed step.</summary>
public sealed class CollisionSpace
{
    private static readonly HostLocal<CollisionSpace> instance = new(() => new CollisionSpace());

    private readonly HashSet<BoxCollider> colliders = [];
    private readonly List<Contact> contacts = [];

    /// <summary>
    /// Creating the instance registers the step, so no contacts are sought until Current is first
    /// read.
    /// </summary>
    private CollisionSpace() => Host.Current.Each(FramePhase.Physics, Step);

    internal static CollisionSpace Current => instance.Value;

    internal HashSet<BoxCollider> Colliders => colliders;

    /// <summary>Everything that a ray meets on the given layers, nearest first.</summary>
    public static RayHit[] Cast(Ray ray, int layerMask = Camera.ALL_LAYERS) =>
    [
        .. from collider in Current.colliders
           where (layerMask & (1 << collider.SceneObject.Layer)) != 0
           let distance = collider.DistanceAlong(ray)
           where distance is not null
           orderby distance, collider.Id
           select new RayHit(collider, ray.PointAt(distance.Value), distance.Value),
    ];

    internal void Add(BoxCollider collider) => colliders.Add(collider);

    /// <summary>
    /// Touching lists that hold the collider keep it until their owner's next FindContacts, which
    /// reports the end once Touches is false.
    /// </summary>
    internal void Remove(BoxCollider collider) => colliders.Remove(collider);

    private static void Deliver(in Contact contact)
    {
        var components = contact.Collider.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Caught per component, so one listener that throws does not keep the contact from the
            // rest.
            try
            {
                if (components[i] is IContactListener listener and Component { IsLive: true })
                    listener.OnContact(contact);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void Step()
    {
        // Most colliders only await rays, so the pairs are sought for the few that have a listener.
        foreach (var collider in colliders)
        {
            if (collider.Get<IContactListener>() is not null)
                FindContacts(collider);
        }

        // Only now, because listeners may add and remove colliders.
        foreach (var contact in contacts)
            Deliver(contact);
        contacts.Clear();
    }

    /// <summary>
    /// Looks from one side only: if both colliders have listeners, the pair yields two contacts.
    /// With A and B in Touching and now B and C touched, it queues B Continued, A Ended, C Began.
    /// </summary>
    private void FindContacts(BoxCollider collider)
    {
        var touching = collider.Touching;
        // Backwards, so that RemoveAt shifts only entries already visited.
        for (int i = touching.Count - 1; i >= 0; i--)
        {
            bool lasts = collider.Touches(touching[i]);
            contacts.Add(new Contact(lasts ? ContactStage.Continued : ContactStage.Ended, collider, touching[i]));
            if (!lasts)
                touching.RemoveAt(i);
        }

        foreach (var other in colliders)
        {
            if (!collider.Touches(other) || touching.Contains(other))
                continue;
            contacts.Add(new Contact(ContactStage.Began, collider, other));
            touching.Add(other);
        }
    }
}
