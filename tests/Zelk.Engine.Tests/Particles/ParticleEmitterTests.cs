/*
 * Checks when and where the particles of a ParticleEmitter appear, either by advancing the emitter
 * directly and counting, or by stepping the host and reading the quads drawn. Emitter puts a
 * test's settings into a JSON template with a scale of 100, so a distance of 1 in the settings is
 * 100 in the world.
 */
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Particles;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Tests.Rendering;

namespace Zelk.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : DrawingTest
{
    /// <summary>
    /// In the second row, 6 a second makes 1.5, 3 and 4.5 particles by the first three quarters,
    /// counted as 1, 3 and 4. Emission ends at 0.9 s with 5.4, so 5 remain, as each lives for 8 s
    /// or more.
    /// </summary>
    [Theory]
    [InlineData(""" "burst": 3, "delay": 0.5, "lifetime": 0.5, "duration": 0 """, new[] { 0, 3, 3, 0, 0, 0 }, false)]
    [InlineData(""" "ratePerSecond": 6, "duration": 0.9, "lifetime": [8, 9] """, new[] { 1, 3, 4, 5, 5, 5 }, true)]
    [InlineData(""" "burst": 2, "loop": true, "duration": 0.75, "lifetime": 9 """, new[] { 2, 2, 4, 4, 4, 6 }, true)]
    [InlineData(""" "ratePerSecond": 8, "loop": true, "capacity": 3 """, new[] { 2, 3, 3, 3, 3, 3 }, true)]
    [InlineData(""" "burst": 3, "emits": false """, new[] { 0, 0, 0, 0, 0, 0 }, false)]
    public void Particles_come_and_go_on_time(string settings, int[] countEachQuarterSecond, bool isPlayingAfterwards)
    {
        var emitter = Emitter(settings);

        Assert.Equal(countEachQuarterSecond, countEachQuarterSecond.Select(_ =>
        {
            emitter.Advance(0.25f);
            return emitter.Count;
        }).ToArray());
        Assert.Equal(isPlayingAfterwards, emitter.IsPlaying);
    }

    [Fact]
    public void A_pause_freezes_it_and_switching_it_off_and_on_starts_afresh()
    {
        var emitter = Emitter(""" "burst": 1, "direction": 90, "speed": 2, "alphaOverLife": [1, 0] """);
        host.Step(2, secondsEach: 0.25);
        emitter.Pause();
        host.Step(2, secondsEach: 0.25);
        // The first step emits the particle and the second moves it by 2 * 0.25 * 100 = 50. The
        // two paused steps add nothing.
        AssertNear(new Vector2(0, 50), CenterOf(Quads[0]));

        emitter.Play();
        host.Step(secondsEach: 0.25);
        AssertNear(new Vector2(0, 100), CenterOf(Quads[0]));
        Assert.Equal(128, Quads[0][0].color.A);

        emitter.SceneObject.Active = false;
        emitter.SceneObject.Active = true;
        host.Step();
        // A single quad at the origin shows that the old particle is gone and the burst has come
        // again.
        AssertNear(Vector2.Zero, CenterOf(Assert.Single(Quads)));
    }

    [Fact]
    public void A_trail_is_spread_along_the_way_but_not_along_the_jump_to_its_start()
    {
        var emitter = Emitter(""" "ratePerDistance": 2, "leavesTrail": true, "loop": true, "prewarm": 1 """);
        emitter.Transform.Position = new Vector3(1000, 0, 0);
        host.Step();
        emitter.Transform.Position = new Vector3(1200, 0, 0);
        host.Step();

        // Two per unit at scale 100 is one every 50, so the way from 1000 to 1200 gets four. The
        // jump from 0 to 1000 gets none.
        Assert.Equal([1050, 1100, 1150, 1200], Quads.Select(quad => Scalar.Round(CenterOf(quad).x)));
    }

    [Fact]
    public void A_steady_stream_allocates_nothing()
    {
        Emitter(""" "ratePerSecond": 100, "loop": true, "sizeOverLife": [0, 1], "colorOverLife": ["#ff0000"] """);

        AssertFramesAllocateNothing();
    }

    private static ParticleEmitter Emitter(string settings)
    {
        var assets = new AssetTable();
        assets.Add("dot", new Sprite(Texture.White));
        string json = $$"""{ "scale": 100, "ParticleEmitter": { "sprite": "dot", {{settings}} } }""";
        return new Template("effect", json, assets).Create().Get<ParticleEmitter>()!;
    }
}
