/*
 * Checks how a MoveMachine moves its walker and in what order it starts, ends and calls back
 * special move modes. Dash and Walker write a shared trace: "+a" when mode a is reset, "-a" when
 * it exits and "!" when the Note callback runs. Comparing the whole string therefore checks order
 * as well as number of calls.
 */
using Varl.Battle;
using Zelk.Engine.Geometry;
using static Varl.Battle.MoveMachine;

namespace Zelk.Tests.LockstepLibrary;

public sealed class MoveMachineTests
{
    private readonly Walker walker = new();
    private readonly MoveMachine machine;

    public MoveMachineTests() => machine = new MoveMachine(walker);

    [Theory]
    [InlineData(MoveType.Normal, MoveType.Normal, -3)]
    [InlineData(MoveType.IgnoreBlocker, MoveType.Normal, -1)]
    [InlineData(MoveType.Normal, MoveType.IgnoreBlocker, -1)]
    public void Only_the_last_limitation_counts_and_only_for_normal_moves(MoveType own, MoveType mode, float x)
    {
        // Speed 2 for 0.5 s gives an offset of -1. The last limitation makes it -3, and its
        // forward part does not reach the position; had the first one counted too, x would be in
        // the hundreds. IgnoreBlocker on either the machine or the mode leaves the plain -1.
        machine.ChangeMoveState(MoveState.Left);
        machine.ChangeMoveType(own);
        machine.RegistSpecialMoveMode(new Dash("a", mode));
        machine.RegistMoveLimitation((_, offset) => offset * 100);
        machine.RegistMoveLimitation((_, offset) => offset * 3 + Vector3.Forward);

        machine.ActionUpdate(0.5f);

        Assert.Equal(new Vector3(x, 0, 0), walker.currentPos);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mode_that_the_end_callback_registers_is_dropped_with_its_own_callback(bool endByClearing)
    {
        // The callback runs while a is still ending, hence "+b" before "-a". Mode b then exits in
        // the same call, and the missing "!" shows that its callback went with it.
        machine.RegistSpecialMoveMode(new Dash("a"), _ => machine.RegistSpecialMoveMode(new Dash("b"), Note));

        if (endByClearing)
            machine.ClearSpecialMoveMode(isDoEndFunc: true);
        else
            machine.ActionUpdate(1);
        Assert.Equal(("+a+b-a-b", null), (walker.Trace, machine.GetCurrentSpecialMoveMode()));

        machine.ClearSpecialMoveMode(isDoEndFunc: true);
        Assert.Equal("+a+b-a-b", walker.Trace);
    }

    [Fact]
    public void An_end_callback_that_ends_the_move_again_is_not_called_again()
    {
        machine.RegistSpecialMoveMode(new Dash("a"), mover =>
        {
            Note(mover);
            // This call comes from inside the callback itself. If the machine still held the
            // callback here, it would call it again and recurse.
            machine.ClearSpecialMoveMode(isDoEndFunc: true);
        });

        machine.ActionUpdate(1);

        Assert.Equal(("+a!-a", null), (walker.Trace, machine.GetCurrentSpecialMoveMode()));
    }

    [Fact]
    public void Replacing_drops_the_callback_while_a_silent_clear_keeps_it()
    {
        machine.RegistSpecialMoveMode(new Dash("a"), _ => walker.Trace += "dropped");
        machine.RegistSpecialMoveMode(new Dash("b"), Note);
        // Registering null is not a replacement: Note outlives both this and the silent clear, and
        // runs at the last clear, after b has exited.
        machine.RegistSpecialMoveMode(null);
        machine.ClearSpecialMoveMode(isDoEndFunc: false);
        machine.ClearSpecialMoveMode(isDoEndFunc: true);

        Assert.Equal("+a+b-a-b!", walker.Trace);
    }

    private void Note(IMovable mover) => walker.Trace += "!";

    private sealed class Dash(string name, MoveType type = MoveType.Normal) : BaseMoveMode
    {
        public override MoveType moveType => type;

        public override void Reset(IMovable mover) => ((Walker)mover).Trace += "+" + name;
        public override void OnExit(IMovable mover) => ((Walker)mover).Trace += "-" + name;
        /// <summary>
        /// A Dash is over at its first check, so one ActionUpdate is enough to end it.
        /// </summary>
        public override bool CheckIsMoveEnd(IMovable mover) => true;
    }

    /// <summary>
    /// Speed 2 and time scale 1 keep the expected offsets easy to work out. Dash casts its mover to
    /// this type to reach the trace.
    /// </summary>
    private sealed class Walker : IMovable
    {
        public string Trace { get; set; } = "";
        public Vector3 currentPos { get; private set; }
        public float speed { get; set; } = 2;
        public float timeScale => 1;
        public float ground => 0;
        public Vector3 localScale { get; set; }
        public Quaternion localRotation { get; set; }
        public Vector3 originScale => Vector3.One;

        public void OnMove(Vector3 offset) => currentPos += offset;
    }
}
