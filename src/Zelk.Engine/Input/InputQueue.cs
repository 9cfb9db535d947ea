/*
 * Calls from outside only append to one queue; touches, pointer, wheel and keys change when
 * BeginFrame replays events through Apply. They therefore hold steady between two BeginFrame
 * calls, and BeginFrame has to run before anything reads the frame's input. UserInput passes the
 * results on.
 */
using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Input;

/// <summary>
/// Takes input as it happens and deals it out to frames. A frame's share ends at a press, a release or a piece of
/// text, so however slow the frames are, no click is lost and nothing changes its order.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<Event> events = [];
    private readonly List<Touch> touches = [];
    /// <summary>
    /// A set, so the repeated KeyDown of a key held down adds nothing and a single KeyUp clears it.
    /// </summary>
    private readonly HashSet<Key> heldKeys = [];

    private enum Kind
    {
        Move,
        Press,
        Release,
        Scroll,
        KeyDown,
        KeyUp,
        Text,
    }

    /// <summary>True when every event has been dealt to a frame.</summary>
    public bool IsEmpty => events.Count == 0;

    internal IReadOnlyList<Touch> Touches => touches;
    internal Vector2 Pointer { get; private set; }
    internal float Wheel { get; private set; }
    internal Key? PressedKey { get; private set; }
    internal string TypedText { get; private set; } = "";

    public void Move(Vector2 position, int touch = Touch.MOUSE) => events.Enqueue(new(Kind.Move, touch, position));

    public void Press(Vector2 position, int touch = Touch.MOUSE) => events.Enqueue(new(Kind.Press, touch, position));

    public void Release(Vector2 position, int touch = Touch.MOUSE) =>
        events.Enqueue(new(Kind.Release, touch, position));

    public void Scroll(float notches) => events.Enqueue(new(Kind.Scroll, 0, new Vector2(0, notches)));

    public void PressKey(Key key) => events.Enqueue(new(Kind.KeyDown, (int)key));

    public void ReleaseKey(Key key) => events.Enqueue(new(Kind.KeyUp, (int)key));

    public void Type(string text) => events.Enqueue(new(Kind.Text, 0, Text: text));

    internal bool IsHeld(Key key) => heldKeys.Contains(key);

    internal void BeginFrame()
    {
        (Wheel, PressedKey, TypedText) = (0, null, "");
        // A released touch goes one frame after its release was dealt, which also frees its id for
        // a new press.
        touches.RemoveAll(static touch => touch.Stage == TouchStage.Released);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Stage = TouchStage.Held, Delta = Vector2.Zero };

        while (events.TryDequeue(out var next))
        {
            Apply(next);
            // PressedKey and TypedText hold one value each, so a second key or text in the same
            // share would overwrite the first. Queued Move, Press, Release take two frames: move
            // and press, then the release. A KeyUp does not end the share.
            if (next.Kind is Kind.Press or Kind.Release or Kind.KeyDown or Kind.Text)
                break;
        }
    }

    private void Apply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move or Kind.Press or Kind.Release:
                ApplyToTouch(next);
                break;
            case Kind.Scroll:
                Wheel += next.Position.y;
                break;
            case Kind.KeyDown:
                PressedKey = (Key)next.Subject;
                heldKeys.Add((Key)next.Subject);
                break;
            case Kind.KeyUp:
                heldKeys.Remove((Key)next.Subject);
                break;
            case Kind.Text:
                TypedText = next.Text;
                break;
        }
    }

    private void ApplyToTouch(Event next)
    {
        if (next.Subject == Touch.MOUSE)
            Pointer = next.Position;

        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id != next.Subject)
                continue;

            // Sums the frame's moves: from x 0 to 3 gives 0 + 3 - 0 = 3, then on to 5 gives 3 + 5
            // - 3 = 5. A touch back at its start counts as Held.
            var delta = touches[i].Delta + next.Position - touches[i].Position;
            var stage = next.Kind == Kind.Release ? TouchStage.Released
                : delta == Vector2.Zero ? TouchStage.Held
                : TouchStage.Moved;
            touches[i] = new Touch(next.Subject, stage, next.Position, delta);
            return;
        }

        // A move or release without a listed touch adds none.
        if (next.Kind == Kind.Press)
            touches.Add(new Touch(next.Subject, TouchStage.Pressed, next.Position, Vector2.Zero));
    }

    /// <summary>
    /// Subject is a touch id or a key cast to int, depending on Kind; a scroll carries its notches
    /// in Position.y.
    /// </summary>
    private readonly record struct Event(Kind Kind, int Subject, Vector2 Position = default, string Text = "");
}
