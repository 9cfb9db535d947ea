/*
 * Plays animations on a small two-bone rig and reads back the quads, colours and batches that it
 * draws. The constructor builds an atlas of three sprites, parses the biped rig, and gives the
 * skeleton a "knight" based on it; Character makes such variants from extra JSON members. The
 * atlas and the biped must be in the asset table before Character is called, since the knight
 * refers to both by name.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Tests.Rendering;

namespace Zelk.Engine.Tests.Skeletons;

public sealed class SkeletonTests : DrawingTest
{
    /// <summary>
    /// Arm sits 50 to the right of body and its slot 30 further, so in the setup pose its quad is
    /// centred at (80, 100). Cape has no sprite of its name in the atlas and draws nothing, which
    /// makes body Quads[0] and arm Quads[1]. Animated positions are added to the setup pose, and a
    /// plain list is spread evenly over the duration: hop is 40 up after 1 s.
    /// </summary>
    private const string BIPED = """
        {
          "bones": { "body": { "position": [0, 100] }, "arm": { "parent": "body", "position": [50, 0] } },
          "slots": { "cape": { "bone": "body" }, "body": {}, "arm": { "position": [30, 0] } },
          "animations": {
            "hop": { "duration": 2, "ease": "linear", "body.y": [0, 40, 0] },
            "turn": { "body.rotation": "0: 0, 0.5: 90 quadIn", "arm.sprite": "0: arm, 0.5: fist", "body.alpha": 0.5 }
          }
        }
        """;

    private readonly AssetTable assets = new();
    private readonly Skeleton skeleton;
    private readonly List<string> completed = [];

    public SkeletonTests()
    {
        var texture = new ImageTexture(30, 10);
        string[] names = ["body", "arm", "fist"];
        // Three sprites of 10 texels lie side by side in 30, so their left edges are at u = 0, 1/3
        // and 2/3.
        assets.Add("parts", new Atlas(texture, names.Select((name, i) => new Sprite(texture, i * 10, 0, 10, 10)
        {
            Name = name,
        })));
        assets.Add("biped", Rig.Parse("biped", BIPED, assets));
        skeleton = new SceneObject().Add<Skeleton>();
        skeleton.Rig = Character("");
        skeleton.Transform.LocalScale = Vector3.One * 100;
        skeleton.Completed += completed.Add;
    }

    [Fact]
    public void Tracks_add_up_children_follow_their_bones_and_stopping_brings_back_the_setup_pose()
    {
        skeleton.Play("hop", loop: true);
        skeleton.Play("turn", loop: false, track: 1);
        skeleton.Color = new Color(1, 0, 0);

        host.Step(secondsEach: 0.25);
        // After 0.25 s hop has raised body by 10. Turn is halfway in time, which quadIn makes 0.25
        // x 90 = 22.5 degrees. The arm, 80 out, is then at x = 80 cos 22.5 = 73.91 and y = 110 +
        // 80 sin 22.5 = 140.61.
        AssertNear(new Vector2(73.91f, 140.61f), CenterOf(Quads[1]));
        host.Step(secondsEach: 0.25);
        AssertNear(new Vector2(0, 200), CenterOf(Quads[1]));
        Assert.Equal(new PackedColor(255, 0, 0, 128), Quads[0][0].color);
        Assert.Equal(2 / 3f, Quads[1][0].uv.x);

        skeleton.Stop();
        host.Step();
        AssertNear(new Vector2(80, 100), CenterOf(Quads[1]));
        Assert.Equal(1 / 3f, Quads[1][0].uv.x);
    }

    [Fact]
    public void A_loop_completes_on_every_run_and_a_single_run_once()
    {
        skeleton.Play("hop", loop: true);
        skeleton.Play("turn", loop: false, track: 1);
        skeleton.TimeScale = 2;
        Assert.False(skeleton.Play("fly", loop: true));

        host.StepFor(2.1);

        // 2.1 s at double speed make 4.2 s of animation: turn ends at 0.5, hop at 2 and at 4.
        Assert.Equal(["turn", "hop", "hop"], completed);
        // The list allocates when it grows, so it must stop listening before allocations are
        // measured.
        skeleton.Completed -= completed.Add;
        AssertFramesAllocateNothing();
    }

    [Fact]
    public void A_listener_may_replace_the_rig_and_a_disabled_skeleton_holds_its_pose()
    {
        skeleton.Play("turn", loop: true);
        skeleton.Play("turn", loop: true, track: 1);
        // Setting even the same rig drops what is playing. One second would otherwise finish the
        // half-second turn twice on both tracks, but just the first end is reported.
        skeleton.Completed += _ => skeleton.Rig = skeleton.Rig;
        skeleton.Advance(1);
        Assert.Single(completed);
        Assert.Null(skeleton.AnimationOn());

        skeleton.Play("hop", loop: true);
        skeleton.Advance(1);
        skeleton.Enabled = false;
        host.Step(10);
        AssertNear(new Vector2(0, 140), CenterOf(Quads[0]));
    }

    [Fact]
    public void A_character_changes_the_rig_it_is_based_on_for_itself_only()
    {
        var giant = Character("""
            "bones": { "body": { "position": [0, 300] } },
            "slots": { "shield": { "bone": "arm", "sprite": "fist", "behind": "body" } },
            "animations": { "leap": { "like": "hop", "speed": 4, "body.x": "0: 0, 2: 80" } }
            """);
        skeleton.Rig = giant;
        skeleton.Play("leap", loop: false);

        host.Step(secondsEach: 0.25);

        // Quads[0] is now the shield, drawn behind body and centred on the arm bone. At speed 4,
        // 0.25 s is time 1 of hop, where body is at x 40 and y 300 + 40; the arm adds 50 to x.
        AssertNear(new Vector2(90, 340), CenterOf(Quads[0]));
        Assert.Equal((0.5f, 2f), (giant.DurationOf("leap"), giant.DurationOf("hop")));
        Assert.Null(Character("").DurationOf("leap"));
    }

    [Fact]
    public void An_override_replaces_the_material_until_it_is_cleared_and_a_copy_does_not_keep_it()
    {
        var (own, stone) = (skeleton.Rig!.Material, new Material(Shader.Default));
        skeleton.MaterialOverrides[own] = stone;
        skeleton.SceneObject.Copy();

        host.Step();
        // The copy draws with the rig's own material, hence two batches. Once the override is
        // cleared, both share one material and one batch.
        Assert.Equal([stone, own], Batches.Select(batch => batch.Batch.Material));
        Assert.All(Batches, batch => Assert.Same(own.Texture, batch.Batch.Texture));

        skeleton.MaterialOverrides.Clear();
        host.Step();
        Assert.Single(Batches);
    }

    [Theory]
    [InlineData(""" "bones": { "leg": { "parent": "hip" } } """, "bones.leg", "hip")]
    [InlineData(""" "bones": { "arm": { "angle": 3 } } """, "bones.arm.angle", "rotation")]
    [InlineData(""" "slots": { "arm": { "sprite": "claw" } } """, "slots.arm", "claw")]
    [InlineData(""" "animations": { "a": { "tail.x": [1] } } """, "animations.a.tail.x", "bone")]
    [InlineData(""" "animations": { "a": { "arm.x": "1: 0, 0: 1" } } """, "animations.a.arm.x", "order")]
    [InlineData(""" "animations": { "a": { "arm.x": "0: far" } } """, "animations.a.arm.x", "far")]
    [InlineData(""" "animations": { "a": { "like": "b" }, "b": { "like": "a" } } """, "like", "back")]
    public void A_wrong_file_is_told_by_place_and_problem(string members, string place, string problem)
    {
        string message = Assert.Throws<TemplateException>(() => Character(members)).Message;

        Assert.All(["knight", place, problem], part => Assert.Contains(part, message));
    }

    /// <summary>
    /// Empty members leave a trailing comma, which the parser accepts.
    /// </summary>
    private Rig Character(string members) =>
        Rig.Parse("knight", $$"""{ "base": "biped", "atlas": "parts", {{members}} }""", assets);
}
