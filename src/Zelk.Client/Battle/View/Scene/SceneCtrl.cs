/*
 * Builds the backdrop of a battle from either one looping effect or three sprite layers, never
 * both: each Refresh removes or hides the other kind. Init sets the scale, picks the kind and then
 * adds the optional overlay effect. Effects come from the ViewCtrl given to Init, so Init has to
 * run before ShowWeather. Weather has a life of its own and is what Pause, Resume and OnReset act
 * on.
 */
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Battle.View.Scene;

/// <summary>The scenery of a battle: three layers or one whole effect, an overlay, and the weather.</summary>
internal sealed class SceneCtrl : Component
{
    public SceneSpriteItem backgroundItem = null!;
    public SceneSpriteItem middlegroundItem = null!;
    public SceneSpriteItem foregroundItem = null!;

    private ViewCtrl viewCtrl = null!;

    /// <summary>The effect that is the whole scenery.</summary>
    private IEffect? effectScene;

    /// <summary>The overlay.</summary>
    private IEffect? sceneEffect;
    private IEffect? weatherEffect;

    public void Init(ViewCtrl viewCtrl, float scale, ISceneParam param)
    {
        this.viewCtrl = viewCtrl;
        Transform.LocalScale = Vector3.One * scale;
        // A whole scene wins: when it is set, the three layers in the parameters are not read.
        if (param.scene is { } scene)
            Refresh(scene);
        else
            Refresh(param.background, param.middleground, param.foreground);
        SetEffect(param.effect);
    }

    public void ShowWeather(string effect)
    {
        // Ends the running weather first, since the field holds one effect and the old one would
        // be lost still playing.
        ClearWeather();
        weatherEffect = Take(effect);
        weatherEffect.Show(ViewCtrl.WEATHER_ORDER, AnimName.EFFECT, isLoop: true, ViewCtrl.NATURAL_SCALE, totalTime: 0);
    }

    public void ClearWeather() => End(ref weatherEffect);
    public void OnReset() => ClearWeather();
    public void Pause() => weatherEffect?.Pause();
    public void Resume() => weatherEffect?.Resume();

    protected override void OnCreated()
    {
        backgroundItem.SetOrder(ViewCtrl.BG_ORDER);
        middlegroundItem.SetOrder(ViewCtrl.MG_ORDER);
        foregroundItem.SetOrder(ViewCtrl.FG_ORDER);
    }

    /// <summary>
    /// Takes the field by reference to null it, so an ended effect is not paused, reused or ended
    /// again.
    /// </summary>
    private static void End(ref IEffect? player)
    {
        player?.End();
        player = null;
    }

    private void Refresh(ISceneEffect scene)
    {
        Show(ref effectScene, scene, ViewCtrl.BG_ORDER);
        backgroundItem.Hide();
        middlegroundItem.Hide();
        foregroundItem.Hide();
    }

    private void Refresh(ISceneSprite? background, ISceneSprite? middleground, ISceneSprite? foreground)
    {
        End(ref effectScene);
        backgroundItem.Init(background);
        middlegroundItem.Init(middleground);
        foregroundItem.Init(foreground);
    }

    private void SetEffect(ISceneEffect? effect)
    {
        if (effect is null)
            End(ref sceneEffect);
        else
            Show(ref sceneEffect, effect, ViewCtrl.SCENE_EFFECT_ORDER);
    }

    private void Show(ref IEffect? player, ISceneEffect effect, int order)
    {
        // An effect with the same path is kept and shown again with the new order, animation and
        // scale; another path ends it and takes a new one.
        if (player?.path != effect.path)
            End(ref player);
        player ??= Take(effect.path);
        player.Show(order, effect.animName, isLoop: true, effect.scale, totalTime: 0);
    }

    private IEffect Take(string path)
    {
        var player = viewCtrl.GetEffect(path, Transform);
        player.transform.LocalPosition = Vector3.Zero;
        return player;
    }
}
