using Zelk.Engine.Geometry;

namespace Varl.Battle;

/// <summary>Endless walking along the x axis: the default move mode, and the base of special ones.</summary>
public class BaseMoveMode
{
    public virtual MoveMachine.MoveType moveType => MoveMachine.MoveType.Normal;
    public virtual MoveMachine.MovePosition movePosition => MoveMachine.MovePosition.Ground;

    public virtual void Reset(IMovable mover) { }

    /// <summary>The offset that the mode proposes for this tick.</summary>
    public virtual Vector2 OnUpdate(MoveMachine.MoveState type, IMovable mover, float deltaTime) =>
        new(mover.speed * (int)type * deltaTime, 0);

    public virtual void OnExit(IMovable mover) { }
    public virtual BaseMoveMode Copy() => new();
    public virtual bool CheckIsMoveEnd(IMovable mover) => false;
}
