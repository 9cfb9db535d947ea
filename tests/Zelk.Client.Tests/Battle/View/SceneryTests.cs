/*
 * Checks the scenery behind and in front of the units: picture layers, scene and weather effects,
 * and the shake of the view. Each test opens its own view with the parameters it needs, then reads
 * renderers, skeletons or offsets straight from the scene objects. None of them steps the engine,
 * so the expected states must hold right after the calls.
 */
using System.Collections.Generic;
using System.Linq;
using Battle.View.Scene;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Skeletons;

namespace Battle.View.Tests;

public sealed class SceneryTests(ViewContent content) : ViewTest(content)
{
    private static readonly ISceneSprite Sky = Layer("Scenes/Sky.png");

    [Fact]
    public void A_layer_keeps_its_size_and_its_edge_at_any_scale_of_the_view()
    {
        Open(new TestViewParam { scale = 0.5f, middleground = Sky, foreground = Layer("Scenes/Lost.png") });

        // The lost foreground must leave no enabled renderer, or there would be two. The left edge
        // stays at -1920 / 2 = -960 although the scale is 0.5.
        var layer = Assert.Single(Shown<SpriteRenderer>(), renderer => renderer.Enabled);
        var corner = layer.Transform.PointToWorld(layer.Sprite!.Size / -2);
        Assert.Equal((-960, -540, ViewCtrl.MG_ORDER), (Scalar.Round(corner.x), Scalar.Round(corner.y), layer.Order));
    }

    [Fact]
    public void A_pause_freezes_the_weather_but_not_the_scenery_and_a_reset_ends_only_the_weather()
    {
        var aura = Stub.Of<ISceneEffect>(new { path = "Aura", scale = 100 });
        Open(new TestViewParam { scene = aura, effect = aura, background = Sky });
        view.ShowWeather(Define(new { effect = "spark" }));
        view.ShowWeather(Define(new { effect = "Aura" }));
        view.Pause();

        // With a scene effect given, the background picture is not shown.
        Assert.DoesNotContain(Shown<SceneSpriteItem>(), layer => layer.spriteRenderer.Enabled);
        // The weather is the skeleton at order 11000, the one that the reset removes. The spark
        // has no skeleton and so is not listed.
        Assert.Equal([(0, true), (4, true), (11000, false)], Playing());
        view.OnReset();
        Assert.Equal([(0, true), (4, true)], Playing());

        IEnumerable<(int, bool)> Playing() => Shown<Skeleton>().Select(each => (each.Renderer.Order, each.Enabled));
    }

    [Theory]
    [InlineData(false, new float[] { 5, 10, 5, 0, -1.25f, -2.5f, -1.25f, 0, 0 })]
    [InlineData(true, new float[] { 0, 0 })]
    public void A_shake_swings_to_alternate_sides_even_for_a_figure_that_has_left(bool banShake, float[] heights)
    {
        Open(new TestViewParam { banShake = banShake }).shakeCtrl.shakeLevel = [new Vector4(10, 0.5f, 0.75f, 2)];
        var step = Stub.Of<ISkillEffectStep>(new { effectData = Stub.Of<SkillEffectData>(new { shake = 9 }) });
        // No figure has uid 99, and shake 9 lies beyond the single level, yet the view must swing.
        // It peaks at 10 after two frames and at -2.5, a quarter of that on the other side, after
        // six.
        view.OnHit(uid: 99, Define(new { effectSteps = new[] { step } }), index: 0);

        foreach (float height in heights)
        {
            view.Process(FRAME);
            Assert.Equal(height, view.shakeCtrl.Transform.LocalPosition.y);
        }
    }

    private static ISceneSprite Layer(string path) => Stub.Of<ISceneSprite>(new { path, width = 1920, height = 200 });
}
