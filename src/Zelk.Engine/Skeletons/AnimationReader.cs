/*
 * Turns the "animations" section of a rig into named RigAnimation objects. For each entry, Expand
 * first lays it over whatever its "like" leads to, then Read takes the length, speed and default
 * ease and hands each remaining member to ReadChannel. Channels store the index of their bone or
 * slot, so both lists must be complete and in their final order before ReadAll runs. Faults in the
 * file are thrown as errors of the TemplatePlace where they occur.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text.Json.Nodes;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Tweens;

namespace Zelk.Engine.Skeletons;

/// <summary>Reads the animations of a rig whose bones and slots are known.</summary>
internal sealed class AnimationReader(RigSection animations, List<Bone> bones, List<Slot> slots, Atlas? atlas)
{
    private const string LIKE = "like";
    private const StringSplitOptions TIDY = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    /// <summary>
    /// Read takes any member not listed here for a channel, so a new setting must be added here
    /// too.
    /// </summary>
    private static readonly string[] settings = [LIKE, "duration", "speed", "ease"];

    public Dictionary<string, RigAnimation> ReadAll() =>
        animations.Sections().ToDictionary(entry => entry.Name, entry => Read(entry.Name, Expand(entry.Name, [])));

    /// <summary>
    /// The invariant culture reads "0.5" alike on each machine; NaN and infinity are refused
    /// although they parse.
    /// </summary>
    private static float Number(string text, TemplatePlace place) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw place.Error($"\"{text}\" is not a number.");

    /// <summary>The animation laid over the one that it is like.</summary>
    private RigSection Expand(string name, HashSet<string> visited)
    {
        var own = animations.Section(name);
        if (own.Text(LIKE) is not { } model)
            return own;
        // If a is like b and b like a, the second visit to a finds it in the set and ends the
        // recursion with this error.
        if (animations.Json[model] is null || !visited.Add(name))
            throw own.Place.Member(LIKE).Error($"\"{model}\" is missing, or leads back here.");

        // Merging into a clone leaves the model's own JSON as it was for other animations that
        // read it.
        var below = Expand(model, visited).Json.DeepClone().AsObject();
        return new RigSection(TemplateExpander.Merge(below, own.Json), own.Place);
    }

    private RigAnimation Read(string name, RigSection section)
    {
        float length = section.Value("duration", 1f);
        float speed = section.Value("speed", 1f);
        // Duration divides the length by the speed, hence no zero speed; a length of 0 is allowed.
        if (length < 0 || speed <= 0)
            throw section.Place.Error("the duration must not be negative, and the speed must be above 0.");

        var ease = section.Value("ease", Ease.SineInOut);
        var channels = section.Json
            .Where(member => member.Value is not null && !settings.Contains(member.Key))
            .Select(member => ReadChannel(member.Key, member.Value!, length, ease, section.Place.Member(member.Key)));
        return new RigAnimation(name, length, speed, [.. channels]);
    }

    private Channel ReadChannel(string name, JsonNode json, float length, Ease ease, TemplatePlace place)
    {
        // Exactly one dot is accepted, so an owner whose own name holds a dot cannot be animated.
        if (name.Split('.') is not [var owner, var aspectName])
            throw place.Error("a channel is named like \"arm.rotation\".");

        var aspect = TemplateLiteral.Read<Aspect>(aspectName, place);
        // Relies on the order of Aspect: whatever precedes Alpha belongs to a bone.
        bool isOfBone = aspect < Aspect.Alpha;
        int target = isOfBone
            ? bones.FindIndex(bone => bone.Name == owner)
            : slots.FindIndex(slot => slot.Name == owner);
        if (target < 0)
            throw place.Error($"there is no {(isOfBone ? "bone" : "slot")} \"{owner}\".");

        // An array is spread evenly: five values over a length of 1 fall at 0, 0.25, 0.5, 0.75 and
        // 1. Math.Max keeps a single value from dividing by zero.
        PoseKey[] keys = json is JsonArray values
            ? [.. values.Select((value, i) => Key(length * i / Math.Max(1, values.Count - 1), $"{value}", ease))]
            : [.. $"{json}".Split(',', TIDY).Select(TimedKey)];
        // Equal times pass and make a jump. An empty list is refused because Channel.Apply reads a
        // first key.
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw place.Error("expected keys in the order of their times.");
        return new Channel(target, aspect, keys);

        // The colon test refuses "0.2:", whose lone part would otherwise count as a value at time
        // 0.
        PoseKey TimedKey(string text) => text.Split([':', ' '], TIDY) switch
        {
            [var value] when !text.Contains(':') => Key(0, value, ease),
            [var time, var value] => Key(Number(time, place), value, ease),
            [var time, var value, var pace] => Key(Number(time, place), value, TemplateLiteral.Read<Ease>(pace, place)),
            _ => throw place.Error($"\"{text}\" is not a key like \"0.2: 45\" or \"0.2: 45 quadOut\"."),
        };

        // X and Y come in pixels and become units. A sprite that the atlas lacks becomes null,
        // which hides the slot.
        PoseKey Key(float time, string value, Ease pace) => aspect switch
        {
            Aspect.X or Aspect.Y => new(time, pace, Number(value, place) / Sprite.DEFAULT_PIXELS_PER_UNIT),
            Aspect.Color => new(time, pace, Color: TemplateLiteral.Read<Color>(value, place)),
            Aspect.Sprite => new(time, pace, Sprite: atlas?.Find(value)),
            _ => new(time, pace, Number(value, place)),
        };
    }
}
