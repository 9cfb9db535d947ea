/*
 * Runs components that depend on loaded assets: a timeline fetched by path, and a skeleton that
 * fades and is clipped. Each test builds its own content, steps the host and judges by the state
 * of the scene, so loading and playback are checked together.
 */
using Zelk.Assets;
using Zelk.Engine.Clips;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Timing;
using Zelk.Foundation;
using Zelk.Tests.Assets;

namespace Zelk.Tests.Foundation;

public sealed class LoadedComponentTests
{
    [Fact]
    public void A_missing_timeline_is_loaded_and_played()
    {
        using var content = new TestContent(
            ("art/Intro/Rise.clip", """{ "length": 0.2, "channels": { "y": [0, 50] } }"""),
            ("art/Intro/Opening.timeline", """{ "cues": [{ "clip": "Intro/Rise.clip" }] }"""));
        using var host = content.Start();
        var player = new SceneObject().Add<TimelinePlayer>();

        player.SceneObject.Add<TimelineCheck>(check => check.source = "Intro/Opening.timeline");

        // 50 is the last value of the clip's y channel, so reaching it shows that the timeline was
        // loaded, started and played to its end.
        host.StepUntil(() => player.Transform.LocalPosition.y == 50);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_skeleton_fades_in_and_is_clipped_in_a_material_of_its_own()
    {
        using var game = new GameRig();
        var loader = AssetFileLoader.Load("Skeletons/Knight/Knight_SkeletonData.asset", null, LoaderMode.Sync);
        var rig = (Rig)loader.ResultObj!;
        var skeleton = new SceneObject().Add<Skeleton>(made => made.Rig = rig);
        skeleton.SceneObject.Add<SkeletalFadeAnimation>().delay = 0.2f;
        skeleton.SceneObject.Add<SkeletalLocalClip>().pointMax = new Vector2(0, 0.5f);
        float start = Clock.Time;

        game.Host.Step(2);
        // Two steps are still within the 0.2 second delay, so nothing may show yet.
        Assert.Equal(0, skeleton.Alpha);
        Assert.Equal(0.5f, skeleton.Renderer.Material.GetVector("_ClipRange").w, 1e-4f);
        Assert.Equal(Shader.SKELETON_CLIP, skeleton.Renderer.Material.Shader.Name);
        // The clip shader belongs only to this skeleton's material; the rig's material is shared
        // and must keep its own.
        Assert.NotEqual(Shader.SKELETON_CLIP, rig.Material.Shader.Name);

        game.Host.StepUntil(() => Clock.Time >= start + 0.7f);
        // Of the 0.7 seconds, 0.2 are delay. The remaining 0.5 give alpha 0.5, a rise of 1 per
        // second, with a tolerance for the size of a step.
        Assert.Equal(0.5f, skeleton.Alpha, 0.05f);
    }
}
