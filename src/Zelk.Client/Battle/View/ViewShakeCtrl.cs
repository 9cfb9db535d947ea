using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Battle.View;

/// <summary>Shakes the battlefield up and down, in swings that go out and come back.</summary>
internal sealed class ViewShakeCtrl : Component
{
    /// <summary>For each level from 1 on: amplitude, seconds, decay and the number of swings.</summary>
    public List<Vector4> shakeLevel = [];

    private bool banShake;
    private float intensity;
    private float decay;
    private int count;
    private int index;

    /// <summary>The length of half a swing.</summary>
    private float time;
    private float timer;
    private bool isReverse;
    private bool isShake;

    public void Init(bool banShake) => this.banShake = banShake;

    public void Shake(int level)
    {
        if (!banShake && shakeLevel.Count > 0)
            Shake(shakeLevel[Math.Clamp(level - 1, 0, shakeLevel.Count - 1)]);
    }

    public void Shake(Vector4 shakeParameters)
    {
        (intensity, decay, count) = (shakeParameters.x, shakeParameters.z, (int)shakeParameters.w);
        time = shakeParameters.y / count / 2;
        (index, timer, isReverse, isShake) = (0, 0, false, true);
        Transform.LocalPosition = Vector3.Zero;
    }

    public void Process(float deltaTime)
    {
        if (!isShake)
            return;

        timer += deltaTime;
        if (timer >= time)
        {
            timer -= time;
            if (isReverse && ++index >= count)
            {
                OnReset();
                return;
            }

            // Not the decay itself: the tables count on each swing going the other way.
            if (isReverse)
                intensity *= decay - 1;
            isReverse = !isReverse;
        }

        var (start, end) = isReverse ? (intensity, 0f) : (0f, intensity);
        Transform.LocalPosition = new Vector3(0, Scalar.Lerp(start, end, timer / time), 0);
    }

    public void OnReset()
    {
        isShake = false;
        Transform.LocalPosition = Vector3.Zero;
    }
}
