/*
 * Holds one animated property of one object as evenly spaced key values. Read parses it from a
 * clip's JSON, where the member name gives both the object's path and the property; Apply finds
 * the object anew on each call and sets the interpolated value.
 */
using System;
using System.Linq;
using System.Text.Json.Nodes;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Clips;

/// <summary>Moves, turns or scales one object through values that are spread evenly over a clip.</summary>
internal sealed record ClipChannel(string Path, ClipChannel.Aspect Changes, float[] Values)
{
    internal enum Aspect { X, Y, Rotation, Scale }

    public static ClipChannel Read(string name, JsonNode? json, TemplatePlace place)
    {
        if (json is not JsonArray { Count: > 0 } values)
            throw place.Error("expected a list of numbers.");

        // "Arm.Rotation" splits into the path "Arm" and Rotation. Without a dot the path is empty,
        // which means the root itself.
        int dot = name.LastIndexOf('.');
        return new ClipChannel(
            name[..Math.Max(dot, 0)],
            TemplateLiteral.Read<Aspect>(name[(dot + 1)..], place),
            [.. values.Select(value => TemplateLiteral.Read<float>(value, place))]);
    }

    /// <param name="progress">From 0 to 1.</param>
    public void Apply(Transform root, float progress)
    {
        if ((Path is "" ? root : root.Find(Path)) is not { } target)
            return;

        int last = Values.Length - 1;
        int key = (int)(progress * last);
        // With values 0, 10, 20 and progress 0.75, the place is 1.5, so key is 1 and the result
        // 15. At progress 1 key is already the last, and Min keeps the next index in range.
        float value = Scalar.Lerp(Values[key], Values[Math.Min(key + 1, last)], progress * last - key);
        switch (Changes)
        {
            case Aspect.X: target.LocalPosition = target.LocalPosition with { x = value }; break;
            case Aspect.Y: target.LocalPosition = target.LocalPosition with { y = value }; break;
            case Aspect.Rotation: target.LocalAngles = new Vector3(0, 0, value); break;
            case Aspect.Scale: target.LocalScale = new Vector3(value, value, 1); break;
        }
    }
}
