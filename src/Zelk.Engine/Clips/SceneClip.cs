/*
 * Reads a clip from JSON and poses objects by it. The constructor checks the members and builds
 * the channels and the events; ClipRun then calls Pose with the time and sends the events in list
 * order. The clip keeps no playing state, so several runs can share it.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Clips;

/// <summary>A stored movement of an object and its children, with events along the way.</summary>
public sealed class SceneClip : Asset
{
    public const string EXTENSION = ".clip";

    private readonly List<ClipEvent> events = [];
    private readonly ClipChannel[] channels;

    public SceneClip(string name, string json)
    {
        Name = name;
        var place = new TemplatePlace(name);
        var file = ClipFile.Parse(json, place, "length", "loop", "channels", "events");

        // Read before the events, because AddEvent clamps their times to it.
        Length = TemplateLiteral.Read<float>(file["length"], place.Member("length"));
        // Pose divides by the length, and a looping ClipRun subtracts it to get on, so with 0 its
        // loop would not end.
        if (Length <= 0)
            throw place.Member("length").Error("it must be above 0.");

        Loops = TemplateLiteral.Read<bool>(file["loop"] ?? false, place.Member("loop"));
        channels =
        [
            .. ClipFile.AsObject(file["channels"], place.Member("channels"))
                .Select(channel => ClipChannel.Read(channel.Key, channel.Value, place.Member(channel.Key))),
        ];
        foreach (var (method, time) in ClipFile.AsObject(file["events"], place.Member("events")))
            AddEvent(TemplateLiteral.Read<float>(time, place.Member(method)), method);
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    /// <summary>In the order of their times.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public bool HasEvent(string method) => events.Exists(known => known.Method == method);

    /// <summary>It reaches everybody who plays the clip.</summary>
    public void AddEvent(float time, string method)
    {
        time = Scalar.Clamp(time, 0, Length);
        // Inserts behind the events of the same or an earlier time, so equal times keep the order
        // of adding. ClipRun relies on the sorting, as it looks only at the next event.
        events.Insert(events.FindLastIndex(known => known.Time <= time) + 1, new ClipEvent(time, method));
    }

    internal void Pose(Transform root, float time)
    {
        // A time past the end holds the last values.
        foreach (var channel in channels)
            channel.Apply(root, Scalar.Saturate(time / Length));
    }
}
