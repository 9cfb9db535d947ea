/*
 * Runs the current motion first, then compares the height it left with the flying height, switches
 * the stun to match, and applies gravity only if the motion did not hold the figure.
 */
using System;

namespace Battle.Logic.Unit;

/// <summary>A figure's motions, with gravity: above its flying height it is stunned, and falls unless held.</summary>
internal sealed class FigureMotionComponent(FigureUnit unit) : MotionComponent(unit)
{
    private readonly FigureUnit figure = unit;
    private float gravityTimer;
    private float gravityOrigin;

    public bool isFloating { get; private set; }

    public override void Process(float deltaTime)
    {
        var isHeld = currentMotion?.Process(deltaTime) ?? false;
        var z = figure.bounds.z;
        float flyHeight = figure.body.config.flyHeight;
        SetFloating(z > flyHeight);
        if (isFloating && !isHeld)
        {
            gravityTimer += deltaTime;
            // Computed from the whole fall time, not step by step. The stun outlasts the landing
            // by one step, since SetFloating has already run.
            figure.bounds.SetZ(MathF.Max(flyHeight, gravityOrigin + gravityTimer * (gravityTimer * (-CONST.G / 2))));
        }
        else
        {
            // While held or down, the start of the next fall follows the current height.
            gravityTimer = 0;
            gravityOrigin = z;
        }
    }

    private void SetFloating(bool value)
    {
        if (value == isFloating)
            return;

        isFloating = value;
        if (value)
            figure.AddState(Flag.STATE_STUN, figure.uid);
        else
            figure.RemoveState(Flag.STATE_STUN, figure.uid);
    }
}
