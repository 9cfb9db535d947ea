/*
 * Divides the screen's longer side by its shorter one, so portrait and landscape give the same
 * aspect, and derives the camera's viewport and, if asked, its field of view from it. This runs
 * once on creation; after a change of screen size or settings, ReAdaptResolution has to be called
 * again.
 */
using System;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Varl.Tools;

/// <summary>Keeps its object's camera within a range of aspects, by bars, and fits its field of view.</summary>
public sealed class AdaptiveResolution3D : Component
{
    [Stored]
    private float _maxAspect = float.PositiveInfinity;

    [Stored]
    private float _minAspect = 1;

    /// <summary>The vertical reference angle, in degrees.</summary>
    [Stored]
    private float _fieldOfView = 60;

    [Stored]
    private FixType _fixType = FixType.None;

    private Camera? _adaptiveCamera;

    public enum FixType { None, FixAsWeight, FixAsHeight }

    public float maxAspect => _maxAspect;
    public float minAspect => _minAspect;

    public void ReAdaptResolution()
    {
        _adaptiveCamera ??= Get<Camera>() ?? throw new InvalidOperationException($"{this} needs a camera.");
        float aspect = (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height);
        Debug.LogFormat("{0},{1},{2}", aspect, Screen.Width, Screen.Height);

        _adaptiveCamera.Viewport = ViewportAt(aspect);
        // With None the camera keeps its own angle. FixAsWeight turns 60 degrees at aspect 1.5
        // into 40.
        if (_fixType != FixType.None)
            _adaptiveCamera.FieldOfView = _fixType == FixType.FixAsWeight ? _fieldOfView / aspect : _fieldOfView;
    }

    protected override void OnCreated() => ReAdaptResolution();

    private static Rect Centred(float width, float height) => new((1 - width) / 2, (1 - height) / 2, width, height);

    /// <summary>
    /// Too narrow a screen loses height, too wide a one width: aspect 2.5 with a maximum of 2 gives
    /// width 0.8, starting at 0.1.
    /// </summary>
    private Rect ViewportAt(float aspect) =>
        aspect < minAspect ? Centred(1, aspect / minAspect) : Centred(MathF.Min(1, maxAspect / aspect), 1);
}
