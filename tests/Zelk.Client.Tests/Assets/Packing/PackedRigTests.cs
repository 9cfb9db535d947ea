/*
 * Packs a character whose skeleton data takes its bones and animation from a rig in another folder
 * and its pictures from its own atlas, then loads and draws it. The host is stepped until the
 * asynchronous load is done, and once more after the rig is set. The recording backend then shows
 * what was drawn.
 */
using Zelk.Assets;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;

namespace Zelk.Tests.Assets;

public sealed class PackedRigTests
{
    [Fact]
    public void A_character_loads_with_the_rig_of_another_package_and_is_drawn_from_its_own_atlas()
    {
        using var content = new TestContent(
            ("art/Skeletons/Rigs/Blob.asset", """
                { "bones": { "body": {} }, "slots": { "body": {} }, "animations": { "stand": { "body.y": [0, 3] } } }
                """),
            ("art/Skeletons/Slime/Parts.atlas/body.svg", TestContent.Drawing(8, 8)),
            ("art/Skeletons/Slime/Slime_SkeletonData.asset", """
                { "base": "Skeletons/Rigs/Blob.asset", "atlas": "Skeletons/Slime/Parts.atlas" }
                """));
        using var host = content.Start();
        new SceneObject().Add<Camera>();
        var skeleton = new SceneObject().Add<Skeleton>();

        var loader = AssetFileLoader.Load(ResourceModule.GetSkeletalDataPath("Slime"), null, LoaderMode.Async);
        host.StepUntil(() => loader.IsCompleted);
        skeleton.Rig = (Rig)loader.ResultObj!;
        host.Step();

        Assert.True(skeleton.Play("stand", loop: true));
        // The rig has one slot, so one batch is expected. Blob.asset names no atlas, so the
        // texture can only come from the Slime's.
        var drawn = Assert.Single(((RecordingBackend)Compositor.Backend).Batches);
        Assert.Same(skeleton.Rig.Atlas!.Texture, drawn.Batch.Texture);
    }
}
