/*
 * Checks how a figure's model copes with bodies and materials that arrive late. A load runs until
 * AwaitLoads, so whatever a test does between adding a figure and that call falls into the load:
 * changing the look, swapping the body or destroying the owner. Bodies and materials are shared
 * between figures, so several tests use a second figure to keep a load going or to compare with.
 */
using System;
using System.Linq;
using Zelk.Assets;
using Zelk.Engine.Geometry;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Tweens;

namespace Battle.View.Tests;

public sealed class FigureModelTests(ViewContent content) : ViewTest(content)
{
    [Fact]
    public void What_is_asked_during_the_load_takes_effect_on_arrival()
    {
        var model = AddFigure().model;
        // False means that the animation could not start yet; the request is still remembered, as
        // the check after the load shows.
        Assert.False(model.SetAnimation("cast", loop: false));
        model.SetColor(Color.Black);
        model.SetMaterial("_stone");
        model.SetState(Flag.VIEW_STATE_PAUSE);
        model.SetTimeScale(2);
        AwaitLoads();

        var skeleton = model.skeletonAnimation;
        Assert.Equal(("cast", Color.Black, 0), (skeleton.AnimationOn(), skeleton.Color, skeleton.TimeScale));
        Assert.Contains("Skin_stone", model.skeletonRenderer.Material.Name, StringComparison.Ordinal);
        model.SetState(Flag.NONE);
        // The speed set during the pause is kept and takes effect when the pause ends, rather than
        // being lost to the 0.
        Assert.Equal(2, skeleton.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_superseded_load_neither_hides_nor_replaces_the_new_body(bool isShared)
    {
        // Loaded beforehand, so the new body is at hand while the figure's first one is still on
        // its way.
        var blob = AddLoadedFigure(new { id = BLOB });
        var figure = AddFigure();
        if (isShared)
            AddFigure();

        view.OnChangeBody(figure.uid, BLOB);
        AwaitLoads();

        Assert.True(figure.model.IsReady && figure.model.SceneObject.IsActive);
        Assert.Same(blob.model.skeletonAnimation.Rig, figure.model.skeletonAnimation.Rig);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("_absent", 0)]
    [InlineData("_gold", 1)]
    public void A_variant_that_was_dropped_while_it_loaded_is_never_worn(string next, int worn)
    {
        var (model, other) = (AddFigure().model, AddLoadedFigure().model);
        // Brings in "_gold" first, so the last case can switch to a variant that has been loaded
        // before.
        other.SetMaterial("_gold");
        AwaitLoads();
        other.SetMaterial("_stone");
        // Both figures ask for "_stone". The other keeps wanting it, so it still arrives after
        // this model has dropped it.
        model.SetMaterial("_stone");

        if (next == "")
            model.ClearMaterial();
        else
            model.SetMaterial(next);
        AwaitLoads();

        Assert.Equal(worn, model.skeletonAnimation.MaterialOverrides.Count);
        Assert.NotSame(other.skeletonRenderer.Material, model.skeletonRenderer.Material);
    }

    [Fact]
    public void A_model_from_a_revived_loader_takes_animations()
    {
        // Released at once, the loader finishes with no user left. The figure below asks for the
        // same path and has to get a working model from it.
        AssetFileLoader.Load(ResourceModule.GetSkeletalDataPath("Hero")).Release();
        AwaitLoads();

        Assert.True(AddLoadedFigure().model.SetAnimation("cast", loop: false));
    }

    [Fact]
    public void A_load_that_ends_after_its_owner_was_destroyed_reaches_only_the_living()
    {
        var (dead, living) = (AddFigure(), AddFigure());
        int buff = Define(new { viewEffects = Effects("Aura").Concat(Effects("spark")).ToList() });
        view.OnBuffAdd(dead.uid, 1, buff, false, 0, 0);
        view.OnBuffAdd(living.uid, 2, buff, false, 0, 0);
        var deadAura = Shown<SkeletalEffect>()[0];

        view.OnFigureRemove(dead.uid);
        // A removed figure fades out first, so it is destroyed by hand to be gone before its loads
        // end.
        dead.SceneObject.DestroyNow();
        AwaitLoads();

        Assert.All([dead.model.skeletonAnimation, deadAura.skeletonAnimation], skeleton => Assert.Null(skeleton.Rig));
        // Only the living figure's body and its aura play anything.
        Assert.Equal(["stand", "effect"], Shown<Skeleton>().Select(skeleton => skeleton.AnimationOn()));
        // Searches the whole scene, so a spark that arrived for the dead figure would be counted
        // too.
        Assert.Single(Zelk.Engine.Scenes.Scene.FindAll<Tweener>());
    }

    [Fact]
    public void A_figure_without_a_model_leaves_at_once()
    {
        var figure = AddLoadedFigure(new { id = MISSING });
        Assert.False(figure.model.SceneObject.IsActive);

        view.OnFigureRemove(figure.uid);
        Run(FRAME);
        // With no body to fade, one frame is enough, unlike the fade of a loaded figure.
        Assert.True(figure.IsDestroyed);
    }
}
