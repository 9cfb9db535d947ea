using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Particles;

/// <summary>Throws out copies of a sprite. docs/content.md describes its settings.</summary>
public sealed class ParticleEmitter : Renderer
{
    private const float PREWARM_STEP = 1f / 30;

    private readonly List<Particle> particles = [];
    private State state;
    private float time;
    private float owed;
    private int bursts;
    private bool isEmitting;
    private Vector3? lastPosition;

    private enum State
    {
        Stopped,
        Playing,
        Paused,
    }

    public Sprite? Sprite { get; set; }

    public bool PlaysWhenEnabled { get; set; } = true;

    public bool Emits { get; set; } = true;

    public float Delay { get; set; }

    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>The seconds that it has already run when it starts.</summary>
    public float Prewarm { get; set; }

    /// <summary>The particles at the start of each run.</summary>
    public int Burst { get; set; }

    public float RatePerSecond { get; set; }

    /// <summary>The particles for each of its own units that it travels.</summary>
    public float RatePerDistance { get; set; }

    public int Capacity { get; set; } = 500;

    public Interval Lifetime { get; set; } = new(1);

    /// <summary>The size of the rectangle that they are born in.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far along its direction each one starts.</summary>
    public Interval Radius { get; set; }

    public Interval Direction { get; set; } = new(0, 360);

    public Interval Speed { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>Speed falls to about a third in 1 / drag seconds.</summary>
    public float Drag { get; set; }

    /// <summary>In multiples of the sprite's own.</summary>
    public Interval Size { get; set; } = new(1);

    public Interval Rotation { get; set; }

    public Interval Spin { get; set; }

    /// <summary>Whether the sprite's right side points the way that it moves.</summary>
    public bool FacesMotion { get; set; }

    /// <summary>Whether they stay behind when the emitter moves.</summary>
    public bool LeavesTrail { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <inheritdoc cref="Vertex.glow"/>
    public float Glow { get; set; }

    /// <summary>Factors that are spread evenly over each particle's life, as are the next two.</summary>
    public float[] SizeOverLife { get; set; } = [];

    public float[] AlphaOverLife { get; set; } = [];

    public Color[] ColorOverLife { get; set; } = [];

    /// <summary>True until it is paused, or has ended and its last particle has died.</summary>
    public bool IsPlaying => state == State.Playing;

    public int Count => particles.Count;

    /// <summary>Goes on after a pause, and starts again when it has ended.</summary>
    public void Play()
    {
        if (state == State.Stopped)
            Restart();
        else
            state = State.Playing;
    }

    public void Pause()
    {
        if (IsPlaying)
            state = State.Paused;
    }

    /// <summary>Ends it at once, with all its particles.</summary>
    public void Stop()
    {
        particles.Clear();
        (state, isEmitting, lastPosition) = (State.Stopped, false, null);
    }

    public void Restart()
    {
        Stop();
        (state, isEmitting, time, owed, bursts) = (State.Playing, true, -Delay, 0, 0);
        for (float left = Prewarm; left > 0; left -= PREWARM_STEP)
            Advance(Math.Min(left, PREWARM_STEP));

        // Whoever starts an effect often places it afterwards, and that is no journey.
        lastPosition = null;
    }

    /// <summary>Steps it by hand, even while it is paused.</summary>
    public void Advance(float seconds)
    {
        if (state == State.Stopped || seconds <= 0)
            return;

        Age(seconds);
        if (isEmitting)
            Emit(seconds);
        if (!isEmitting && particles.Count == 0)
            state = State.Stopped;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysWhenEnabled)
            Restart();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
    }

    // Late, so that a trail starts where its carrier has moved to in this frame.
    protected override void OnLateFrame()
    {
        if (IsPlaying)
            Advance(Clock.Delta);
    }

    protected override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite || particles.Count == 0)
            return;

        var quads = list.AddQuads(StyleOf(list, sprite.Texture), particles.Count);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            Write(quads, particle, sprite);
            quads = quads[Vertex.PER_QUAD..];
        }
    }

    // Cosmetic randomness: nothing else may depend on how many numbers are drawn here.
    private static float Pick(Interval interval) => interval.At(Random.Shared.NextSingle());

    private static Vector2 Heading(float degrees)
    {
        var (sin, cos) = float.SinCos(degrees * Scalar.RADIANS_PER_DEGREE);
        return new Vector2(cos, sin);
    }

    private static T Sample<T>(T[] stops, float life, T neutral, Func<T, T, float, T> between)
    {
        if (stops.Length == 0)
            return neutral;

        float place = Scalar.Saturate(life) * (stops.Length - 1);
        int index = (int)place;
        return between(stops[index], stops[Math.Min(index + 1, stops.Length - 1)], place - index);
    }

    private void Age(float seconds)
    {
        var all = CollectionsMarshal.AsSpan(particles);
        float kept = MathF.Exp(-Drag * seconds);
        int living = 0;
        foreach (ref var particle in all)
        {
            particle.age += seconds;
            particle.velocity = (particle.velocity + Gravity * seconds) * kept;
            particle.position += particle.velocity * seconds;
            particle.rotation += particle.spin * seconds;
            if (particle.age < particle.lifetime)
                all[living++] = particle;
        }
        CollectionsMarshal.SetCount(particles, living);
    }

    private void Emit(float seconds)
    {
        var (from, to) = (lastPosition ?? Transform.Position, Transform.Position);
        float before = Math.Max(time, 0);
        (time, lastPosition) = (time + seconds, to);
        if (time < 0)
            return;

        isEmitting = Loop || time < Duration;
        if (!Emits)
            return;

        int runs = Loop && Duration > 0 ? (int)(time / Duration) + 1 : 1;
        for (int left = runs > bursts ? Burst : 0; left > 0; left--)
            Spawn(to);
        bursts = runs;

        owed += RatePerSecond * ((isEmitting ? time : Duration) - before);
        if (RatePerDistance > 0)
            owed += RatePerDistance * Transform.OffsetToLocal(to - from).Length;
        int count = Math.Min((int)owed, Capacity);
        owed %= 1;
        for (int i = 1; i <= count; i++)
            Spawn(Vector3.Lerp(from, to, (float)i / count));
    }

    private void Spawn(Vector3 birthplace)
    {
        if (particles.Count >= Capacity)
            return;

        var heading = Heading(Pick(Direction));
        var aroundCentre = new Interval(-0.5f, 0.5f);
        particles.Add(new Particle
        {
            birthplace = birthplace,
            position = Area * new Vector2(Pick(aroundCentre), Pick(aroundCentre)) + heading * Pick(Radius),
            velocity = heading * Pick(Speed),
            rotation = Pick(Rotation),
            spin = Pick(Spin),
            size = Pick(Size),
            lifetime = Pick(Lifetime),
        });
    }

    private void Write(Span<Vertex> quad, in Particle particle, Sprite sprite)
    {
        float life = Scalar.Progress(0, particle.lifetime, particle.age);
        var color = Color * Sample(ColorOverLife, life, Color.White, Color.Lerp);
        color.a *= Sample(AlphaOverLife, life, 1, Scalar.Lerp);
        var area = sprite.Area(sprite.Size * particle.size * Sample(SizeOverLife, life, 1, Scalar.Lerp));

        float travel = FacesMotion ? MathF.Atan2(particle.velocity.y, particle.velocity.x) : 0;
        var heading = Heading(particle.rotation + travel * Scalar.DEGREES_PER_RADIAN);
        var across = Transform.OffsetToWorld(heading);
        var up = Transform.OffsetToWorld(new Vector2(-heading.y, heading.x));
        var origin = LeavesTrail ? particle.birthplace : Transform.Position;
        var corner = origin + Transform.OffsetToWorld(particle.position) + across * area.x + up * area.y;
        Quad.Write(quad, corner, across * area.width, up * area.height, sprite.Uv, color);
        Quad.SetGlow(quad, Glow);
    }
}
