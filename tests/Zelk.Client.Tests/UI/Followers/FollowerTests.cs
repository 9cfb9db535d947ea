/*
 * Checks the components that fit effects made of plain renderers into the drawing of the widgets:
 * some set the render queues of the materials to follow a panel or a widget, others hand a panel's
 * clip region to the shaders. A test builds a panel or picture and an effect, adds the component,
 * steps a few frames and reads the materials back. The renderers of an effect hang below one
 * object and are read in order, so the expected arrays list them as they were made.
 */
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.UI.Followers;

public sealed class FollowerTests : ScreenTest
{
    /// <summary>
    /// The panel alone draws at 3000, and the offset of 2 makes 3002. A panel of lower depth then
    /// pushes it up by one, which the follower takes over as 3003 only with updateSync.
    /// </summary>
    [Theory]
    [InlineData(true, 3003)]
    [InlineData(false, 3002)]
    public void A_panel_is_followed_once_or_for_ever(bool updateSync, int laterQueue)
    {
        var (panel, effect) = (NewPicture(depth: 2).Panel!, NewEffect(10, 20));
        var follower = RenderQueueModifier.AddIfNullByPanel(effect, panel)!;
        (follower.offsetPanelDepth, follower.updateSync) = (2, updateSync);
        // The effect has a follower by now, so a second one is refused with null.
        Assert.Null(RenderQueueModifier.AddIfNull(effect, 7));
        host.Step(3);
        Assert.Equal([3002, 3002], QueuesOf(effect));

        NewPicture(depth: 1);
        host.Step(3);
        Assert.Equal([laterQueue, laterQueue], QueuesOf(effect));
    }

    /// <summary>
    /// The picture draws at 3000 and the offset is 100. Together, the renderers keep their distance
    /// of 5, giving 3100 and 3105; divided, each is set to 3100 whatever queue it had before.
    /// </summary>
    [Theory]
    [InlineData(false, 3105)]
    [InlineData(true, 3100)]
    public void Renderers_follow_a_widget_together_or_each_by_itself(bool isDivide, int second)
    {
        var effect = NewEffect(3000, 3005);
        WidgetRenderQueueModifierChange.AddIfNull(effect, NewPicture(depth: 1), 100, isDivide);
        host.Step(5);
        Assert.Equal([3100, second], QueuesOf(effect));
    }

    /// <summary>
    /// Two followers are asked in the same frame, so this also shows that one pending request does
    /// not replace the other.
    /// </summary>
    [Fact]
    public void Each_follower_applies_its_queue_again_a_second_after_it_is_asked()
    {
        SceneObject[] effects = [NewEffect(0), NewEffect(0)];
        var followers = effects.Select(effect =>
            effect.Add<WidgetRenderQueueModifierScene>(scene => scene.offsetRenderqueue = 50)).ToList();
        host.Step(5);
        // Spoils the queue so that a new application can be seen. The result is 50 and not 51, so
        // the offset is not added to the queue found on the material.
        followers.ForEach(follower => follower.allRenders[0].Material.Queue = 1);
        followers.ForEach(follower => follower.RefRenderQueue());

        host.StepFor(0.9);
        Assert.Equal([1, 1], effects.SelectMany(QueuesOf));
        host.StepFor(0.2);
        Assert.Equal([50, 50], effects.SelectMany(QueuesOf));
    }

    /// <summary>
    /// The three renderers cover three cases: the default shader, one that gets the clipper's
    /// general shader instead, and one that clips already and is kept.
    /// </summary>
    [Fact]
    public void The_clipper_gives_each_material_a_clipping_shader_and_follows_the_panel()
    {
        var view = NewEffect(0, 0, 0);
        var renderers = view.GetAllBelow<Renderer>();
        renderers[1].Material.Shader = Shader.Find("Zelk/Gray")!;
        renderers[2].Material.Shader = Shader.Find(Shader.SKELETON_CLIP)!;
        view.Add<Panel>(panel => (panel.Clipping, panel.ClipRegion) = (Clipping.Soft, new Vector4(0, 0, 540, 540)));
        view.Add<CustomUIClipper>();
        host.Step();
        // Moved after the first frame, so the area checked below must have been worked out anew.
        // The region now runs from 0 to 540 across and from -270 to 270 upwards; divided by 540,
        // that is 0 to 1 and -0.5 to 0.5.
        view.Transform.LocalPosition = new Vector2(270, 0);
        host.Step();

        Assert.Equal(["Zelk/Sprite_Clip", CustomUIClipper.ShaderName, Shader.SKELETON_CLIP],
            renderers.Select(renderer => renderer.Material.Shader.Name));
        var (left, bottom, right, top) = renderers[2].Material.GetVector("_Area");
        Near(new Vector2(0, -0.5f), new Vector2(left, bottom), 0.001f);
        Near(new Vector2(1, 0.5f), new Vector2(right, top), 0.001f);
    }

    /// <summary>
    /// The first template has no panel at all, the second a panel that sets no clipping. Three
    /// frames are run, so Assert.Single also rules out a message that is repeated in each frame.
    /// </summary>
    [Theory]
    [InlineData("""{ "CustomUIClipper": {} }""", "Cann't find the right panel")]
    [InlineData("""{ "Panel": {}, "CustomUIClipper": {} }""", "Don't need to clip")]
    public void A_clipper_without_a_soft_panel_says_so_once(string template, string message)
    {
        Create(template);
        host.Step(3);
        Assert.Contains(message, Assert.Single(host.Errors).Message);
        host.ClearLog();
    }

    [Fact]
    public void Shaders_that_clip_themselves_get_the_panel_in_fractions_of_the_screen()
    {
        var material = Create("""
            { "Panel": { "clipRegion": [240, 0, 480, 540], "clipSoftness": [0, 20] }, "MeshRenderer": {},
              "PanelClipForCustom": { "clipPanel": ".", "yoffsetCustom": 0.5 } }
            """).Get<Renderer>()!.OwnMaterial();
        host.Step(3);

        // On a screen of 1920 by 1080 the region of 480 by 540 measures 0.25 by 0.5. The last
        // number checked below is the height over its softness, 540 / 20 = 27; the width has a
        // softness of 0, which cannot be divided by, and gets 1000.
        Assert.Equal((0.25f, 0.5f), (material.GetNumber("_PanelSizeX"), material.GetNumber("_PanelSizeY")));
        Assert.Equal(new Vector4(0.5f, 0.75f, 1000, 27), material.GetVector("_PanelOffsetAndSharpness"));
    }

    private static int[] QueuesOf(SceneObject effect) =>
        [.. effect.GetAllBelow<Renderer>().Select(renderer => renderer.Material.Queue)];

    private TextureWidget NewPicture(int depth)
    {
        var picture = Create($$"""{ "Panel": { "depth": {{depth}} }, "TextureWidget": {} }""").Get<TextureWidget>()!;
        picture.mainTexture = Texture.White;
        return picture;
    }

    /// <summary>
    /// Makes one child renderer for each queue. OwnMaterial keeps their queues apart, so the
    /// followers can be seen to change each one.
    /// </summary>
    private SceneObject NewEffect(params int[] queues)
    {
        var effect = new SceneObject("Effect", root.Transform);
        foreach (int queue in queues)
            new SceneObject("", effect.Transform).Add<MeshRenderer>().OwnMaterial().Queue = queue;
        return effect;
    }
}
