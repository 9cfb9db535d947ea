/*
 * Remembers where the first touch is while any touch lasts, and plays one effect object there once
 * none is left. The object is loaded at the first release, then moved and switched off and on
 * again for each one, until the component is destroyed and releases the loader.
 */
using Zelk.Assets;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;
using Zelk.Shell;

namespace Zelk.UI;

/// <summary>Shows a sparkle, over all windows, wherever a touch ends.</summary>
public sealed class ScreenClickEffect : Component
{
    public const string EFFECT_PATH = "Effects/Effect/Templates/P1/Effect_DianJi" + Template.EXTENSION;

    private const float EFFECT_SCALE = 200;
    private const int EFFECT_ORDER = 32757;

    private InstanceAssetLoader? _loader;
    private SceneObject? _effectObj;
    private bool _isDown;
    private Vector2 _touchPos;

    protected override void OnFrame()
    {
        if (UserInput.Touches is [var first, ..])
        {
            (_isDown, _touchPos) = (true, first.Position);
        }
        else if (_isDown)
        {
            _isDown = false;
            // The lifted touch is no longer in the list, so the position from the last frame that
            // had one is used.
            ShowAt(_touchPos);
        }
    }

    protected override void OnDestroyed() => _loader?.Release();

    private void ShowAt(Vector2 screenPoint)
    {
        // The loader is kept even if it brought no object, so a load without a result is not
        // repeated at each touch.
        if (_loader is null)
            Load();
        if (!_effectObj.Exists() || EventCamera.Main is not { } camera)
            return;

        _effectObj.Transform.Position = camera.WorldFromScreen(screenPoint);

        // Emitters start afresh whenever they are switched on.
        _effectObj.Active = false;
        _effectObj.Active = true;
    }

    private void Load()
    {
        _loader = InstanceAssetLoader.Load(EFFECT_PATH, null, LoaderMode.Sync);
        if ((_effectObj = _loader.InstanceAsset) is not { } effect)
            return;

        effect.SetParent(Transform, EFFECT_SCALE);
        effect.Add<UIParticleEffect>().SetOrder(EFFECT_ORDER, false);
    }
}
