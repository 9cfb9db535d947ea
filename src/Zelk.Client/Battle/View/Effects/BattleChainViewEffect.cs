/*
 * Draws a stretched body sprite with a head at its tip, and turns the pivot towards a target. Init
 * must come first; Process then changes the length in each frame, growing until Back is called and
 * shrinking to 0 afterwards. End hides the chain and makes Process do nothing.
 */
using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Battle.View.Unit;

/// <summary>A tether that grows from a figure towards its target, and retracts again.</summary>
internal sealed class BattleChainViewEffect : Component
{
    private const float HEAD_OFFSET = 0.37f;
    private const float SCALE = 100;

    public Transform pivot = null!;
    public SpriteRenderer body = null!;
    public SpriteRenderer head = null!;

    private FigureUnit unit = null!;
    private FigureUnit? target;
    private int speed;
    private int height;
    private bool forward;
    private float length;
    private bool isValid;

    public void Init(FigureUnit unit, FigureUnit target, int speed, int height)
    {
        (this.unit, this.target, this.speed, this.height) = (unit, target, speed, height);
        (isValid, forward, length) = (true, true, 0);
        Refresh();
    }

    public void Process(float deltaTime)
    {
        if (!isValid)
            return;

        float step = speed * deltaTime;
        // Growth has no upper limit here, so the chain lengthens until the caller turns it round
        // with Back.
        length = forward ? length + step : MathF.Max(0, length - step);
        Refresh();
    }

    public void Back() => forward = false;

    public void End()
    {
        isValid = false;
        SceneObject.Active = false;
    }

    public void SetOrder(int order) => (body.Order, head.Order) = (order, order + 1);

    private void Refresh()
    {
        // A length of 300 at unit size 1 gives a width of 3 and puts the head at 3.37.
        float width = length / unit.size / SCALE;
        body.Size = new Vector2(width, body.Size?.y ?? body.Sprite?.Size.y ?? 0);
        head.Transform.SetLocalPositionX(width + HEAD_OFFSET);
        // Without a target the last angle stays, while the length goes on changing.
        if (!target.Exists())
            return;

        var (from, to) = (Transform.Position, target.Transform.PointToWorld(new Vector3(0, unit.size * height, 0)));
        pivot.LocalAngles = new Vector3(0, 0, BaseUnit.GetRotation(to.x, to.y, from.x, from.y) * (int)unit.faceTo);
    }
}
