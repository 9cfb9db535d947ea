/*
 * Collects the quads of one view and hands them back in drawing order, joined into runs. The calls
 * must come in the order Begin, Gather for each drawable, Sort, then TakeBatch until it returns
 * false. While it is gathered, a drawable calls AddQuads, which reserves vertices and records an
 * Entry that points to them and to a Batch in the list of looks. Sorting moves the entries and
 * leaves the vertices in place. The lists are reused for each view, so spans taken from them are
 * short-lived.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Zelk.Engine.Geometry;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Zelk.Engine.Rendering;

/// <summary>Gathers the quads that one camera sees, sorts them, and joins neighbours that look alike.</summary>
public sealed class DrawList
{
    /// <summary>
    /// Entries refer to these by index, so looks are only appended until Begin clears them.
    /// </summary>
    private readonly List<Batch> looks = [];
    private readonly List<Entry> entries = [];
    private readonly List<Vertex> gathered = [];
    private readonly List<Vertex> joined = [];
    private Matrix4x4 worldToView;
    private int owner;
    private bool isSorted;
    private int next;

    internal DrawList() { }

    /// <summary>How far a point lies in front of the camera.</summary>
    public float DistanceTo(Vector3 point) =>
        point.x * worldToView.M13 + point.y * worldToView.M23 + point.z * worldToView.M33 + worldToView.M43;

    /// <summary>Makes room for quads, which the caller fills in world space before it adds any more.</summary>
    public Span<Vertex> AddQuads(in DrawStyle style, int count)
    {
        int first = gathered.Count;
        int length = count * Vertex.PER_QUAD;
        // Only null falls through to the next choice; a destroyed texture is not replaced, and its
        // quads are left out below.
        var texture = style.Texture ?? style.Material.Texture ?? Texture.White;
        // Growing the list this way does not initialise the new vertices, so the caller must write
        // each one.
        CollectionsMarshal.SetCount(gathered, first + length);
        // The room is reserved even when no entry is made, so a caller can fill the span without
        // checking; with no entry, its vertices are not drawn.
        if (count > 0 && !texture.IsDestroyed && !style.Material.Shader.IsDestroyed)
        {
            int queue = style.Queue ?? style.Material.Queue;
            var entry = new Entry(style.Order, queue, style.Distance, owner, first, length, LookOf(style, texture));
            // Once one entry arrives out of order this stays false until Begin, and Sort has work
            // to do.
            isSorted = isSorted && (entries.Count == 0 || entries[^1].CompareTo(entry) < 0);
            entries.Add(entry);
        }
        return CollectionsMarshal.AsSpan(gathered)[first..];
    }

    /// <summary>Adds quads that are given in a local space: four vertices each, in order round the edge.</summary>
    public void AddQuads(in DrawStyle style, ReadOnlySpan<Vertex> quads, in Matrix4x4 localToWorld)
    {
        var target = AddQuads(style, quads.Length / Vertex.PER_QUAD);
        for (int i = 0; i < target.Length; i++)
            target[i] = quads[i] with { position = Quad.Place(quads[i].position, localToWorld) };
    }

    internal void Begin(in Matrix4x4 view)
    {
        worldToView = view;
        looks.Clear();
        entries.Clear();
        gathered.Clear();
        (isSorted, next) = (true, 0);
    }

    /// <summary>
    /// If drawing throws, the entries of this drawable are dropped and the others still appear. Its
    /// vertices remain in the list, but nothing refers to them.
    /// </summary>
    internal void Gather(IDrawable drawable)
    {
        owner = drawable.Id;
        int before = entries.Count;
        try
        {
            drawable.Draw(this);
        }
        catch (Exception exception)
        {
            // Its quads may be half written.
            CollectionsMarshal.SetCount(entries, before);
            Log.Exception(exception);
        }
    }

    internal void Sort()
    {
        if (!isSorted)
            CollectionsMarshal.AsSpan(entries).Sort();
    }

    /// <summary>Takes the next run of sorted quads that can be drawn in one call.</summary>
    internal bool TakeBatch(out Batch batch, out int order, out ReadOnlySpan<Vertex> quads)
    {
        var rest = CollectionsMarshal.AsSpan(entries)[next..];
        if (rest.IsEmpty)
        {
            (batch, order) = (default, 0);
            quads = default;
            return false;
        }

        // Only neighbours in sorted order join, since reaching past a different look would change
        // what covers what. The vertices returned must be used before the next TakeBatch or Begin,
        // which may overwrite them.
        int count = 1;
        while (count < rest.Length && CanJoin(rest[count - 1], rest[count]))
            count++;
        next += count;
        (batch, order) = (looks[rest[0].Look], rest[0].Order);
        quads = VerticesOf(rest[..count]);
        return true;
    }

    /// <summary>
    /// Compares with the latest look only, which is cheap and catches a drawable that repeats its
    /// style. Equal looks can thus have different indices.
    /// </summary>
    private int LookOf(in DrawStyle style, Texture texture)
    {
        var known = CollectionsMarshal.AsSpan(looks);
        bool repeats = !known.IsEmpty && known[^1].Material == style.Material && known[^1].Texture == texture
            && known[^1].Masking == style.Masking && known[^1].Clip == style.Clip;
        if (!repeats)
            looks.Add(new Batch(style.Material, texture) { Clip = style.Clip, Masking = style.Masking });
        return looks.Count - 1;
    }

    // The masks that apply depend on the order, so masked quads join only within one.
    private bool CanJoin(in Entry first, in Entry second)
    {
        // Equal indices settle it quickly; otherwise the looks are compared by value, as the same
        // one may be listed twice.
        var known = CollectionsMarshal.AsSpan(looks);
        return (first.Look == second.Look || known[first.Look] == known[second.Look])
            && (first.Order == second.Order || known[first.Look].Masking == Masking.None);
    }

    /// <summary>
    /// Entries that lie end to end are returned as one slice without copying: starts 0 and 4 with
    /// length 4 give 0 to 8. If sorting reversed them, or undrawn vertices lie between them, they
    /// are copied into the joined list in drawing order.
    /// </summary>
    private ReadOnlySpan<Vertex> VerticesOf(ReadOnlySpan<Entry> run)
    {
        var all = CollectionsMarshal.AsSpan(gathered);
        int adjoining = 1;
        while (adjoining < run.Length && run[adjoining].First == run[adjoining - 1].End)
            adjoining++;
        if (adjoining == run.Length)
            return all[run[0].First..run[^1].End];

        joined.Clear();
        foreach (ref readonly var entry in run)
            joined.AddRange(all[entry.First..entry.End]);
        return CollectionsMarshal.AsSpan(joined);
    }

    private readonly record struct Entry(
        int Order, int Queue, float Distance, int Owner, int First, int Length, int Look) : IComparable<Entry>
    {
        public int End => First + Length;

        /// <summary>
        /// Distance is compared in reverse, so 10 comes before 5. Equals treats NaN as equal to
        /// itself, which keeps the order consistent. No two entries share a start, so ties cannot
        /// remain and the unstable sort gives a repeatable result.
        /// </summary>
        public int CompareTo(Entry other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Queue != other.Queue ? Queue.CompareTo(other.Queue)
            : !Distance.Equals(other.Distance) ? other.Distance.CompareTo(Distance)
            : Owner != other.Owner ? Owner.CompareTo(other.Owner)
            : First.CompareTo(other.First);
    }
}
