using System.Collections.Generic;
using Varl.Tools;
using Zelk.Engine;
using Zelk.Engine.Geometry;

namespace Varl.Battle;

/// <summary>Moves one object by its default move mode, or for a while by a special one.</summary>
public class MoveMachine
{
    private static readonly HostLocal<List<IBlockable>> _blockerList = new(() => []);

    private readonly IMovable _mMoveObj;
    private readonly BaseMoveMode _defualtMoveMode;
    private MoveState _state;
    private MoveType _mMoveType;
    private BaseMoveMode? _specialMoveMode;
    private VarlUtility.Vector3Delegate<Vector3, Vector3>? _moveLimitation;
    private VarlUtility.VoidDelegate<IMovable>? _onSpecialMoveEnd;

    public MoveMachine(IMovable target)
    {
        _mMoveObj = target;
        _defualtMoveMode = InitDefualtMove();
    }

    /// <summary>A direction, as a factor on the x axis.</summary>
    public enum MoveState { Standby = 0, Left = -1, Right = 1 }

    /// <summary>Every type but <see cref="Normal"/> skips the limitations.</summary>
    public enum MoveType { Normal, IgnoreLimitation, IgnoreBlocker, IgnoreEverthing }

    public enum MovePosition { Ground, Air }

    /// <summary>The obstacles, for move modes and limitations to consult; the machine itself walks through.</summary>
    public static IReadOnlyList<IBlockable> Blockers => _blockerList.Value;

    private BaseMoveMode CurrentMode => _specialMoveMode ?? _defualtMoveMode;

    public static void AddABlocker(IBlockable blocker) => _blockerList.Value.Add(blocker);
    public static void RemoveABlocker(IBlockable blocker) => _blockerList.Value.Remove(blocker);
    public static void ClearBlocker() => _blockerList.Value.Clear();

    public void ChangeMoveState(MoveState newState) => _state = newState;
    public void ChangeMoveType(MoveType moveType) => _mMoveType = moveType;

    /// <summary>Adds a function from position and offset to allowed offset. The last one's answer counts.</summary>
    public void RegistMoveLimitation(VarlUtility.Vector3Delegate<Vector3, Vector3> function) =>
        _moveLimitation += function;

    public void RemoveMoveLimitation(VarlUtility.Vector3Delegate<Vector3, Vector3> function) =>
        _moveLimitation -= function;

    public BaseMoveMode? GetCurrentSpecialMoveMode() => _specialMoveMode;

    /// <summary>Starts a special mode. One that it replaces exits without its end callback.</summary>
    public void RegistSpecialMoveMode(BaseMoveMode? special, VarlUtility.VoidDelegate<IMovable>? onMoveEnd = null)
    {
        if (special == null)
            return;

        special.Reset(_mMoveObj);
        _specialMoveMode?.OnExit(_mMoveObj);
        _specialMoveMode = special;
        _onSpecialMoveEnd = onMoveEnd;
    }

    public void ClearSpecialMoveMode(bool isDoEndFunc)
    {
        if (isDoEndFunc)
        {
            _specialMoveMode?.CheckIsMoveEnd(_mMoveObj);
            EndMove();
        }
        else
        {
            ExitSpecialMode();
        }
    }

    public void ActionUpdate(float deltaTime)
    {
        var proposed = CurrentMode.OnUpdate(_state, _mMoveObj, deltaTime);
        var offset = new Vector3(proposed.x, proposed.y, 0);
        if (_mMoveType == MoveType.Normal && CurrentMode.moveType == MoveType.Normal && _moveLimitation != null)
            offset = _moveLimitation(_mMoveObj.currentPos, offset) with { z = 0 };

        _mMoveObj.OnMove(offset);
        if (CurrentMode.CheckIsMoveEnd(_mMoveObj))
            EndMove();
    }

    protected virtual BaseMoveMode InitDefualtMove() => new();

    /// <summary>Calls the end callback, then exits the special mode: also one that the callback registered.</summary>
    private void EndMove()
    {
        // Dropped before the call too, so that a callback which ends the move again does not call itself.
        var onEnd = _onSpecialMoveEnd;
        _onSpecialMoveEnd = null;
        onEnd?.Invoke(_mMoveObj);
        _onSpecialMoveEnd = null;
        ExitSpecialMode();
    }

    private void ExitSpecialMode()
    {
        _specialMoveMode?.OnExit(_mMoveObj);
        _specialMoveMode = null;
    }
}
