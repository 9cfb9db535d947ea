/*
 * Measures every frame by the real clock, but advances the live emitters by hand only while the
 * game's time scale is not above zero.
 */
using System.Collections.Generic;
using Zelk.Engine.Particles;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>Keeps the particles on and below its object going while the game's time stands still.</summary>
public sealed class RealTimeParticle : Component
{
    private List<ParticleEmitter> _particles = [];
    private float _deltaTime;
    private double _timeAtLastFrame;
    private float _timeScale = 1;

    public void SetTimeScale(float timeScale) => _timeScale = timeScale;

    protected override void OnCreated() => _particles = SceneObject.GetAllBelow<ParticleEmitter>(includeInactive: true);

    protected override void OnEnabled()
    {
        _timeAtLastFrame = Clock.RealTime;
        foreach (var emitter in _particles)
            emitter.Restart();
    }

    protected override void OnFrame()
    {
        _deltaTime = (float)(Clock.RealTime - _timeAtLastFrame);
        // Kept up to date while the game runs as well: after 10 seconds of play, the first frozen
        // frame advances by its own length, say 0.02 seconds, and not by 10.
        _timeAtLastFrame = Clock.RealTime;
        if (Clock.Scale > 0)
            return;

        foreach (var emitter in _particles)
        {
            if (emitter.IsLive)
                emitter.Advance(_timeScale * _deltaTime);
        }
    }
}
