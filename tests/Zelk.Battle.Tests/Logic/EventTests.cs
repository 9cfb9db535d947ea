/*
 * Checks what happens when handlers leave an event while it is running; each handler appends to
 * calls, so the string shows who ran and in what order.
 */
using Battle.Logic.Unit;

namespace Battle.Tests;

public sealed class EventTests
{
    private string calls = "";

    [Fact]
    public void A_trigger_runs_the_handlers_it_had_at_the_start_and_drops_the_last_equal_one()
    {
        var trigger = new EventTrigger();
        trigger.On(A);
        trigger.On(B);
        trigger.On(A);

        trigger.Execute();
        trigger.Execute();

        // The first B drops the last A, yet the running pass still calls it; the second pass has A
        // and B left.
        Assert.Equal("ABA" + "AB", calls);

        void A() => calls += "A";
        void B()
        {
            calls += "B";
            trigger.Off(A);
        }
    }

    [Fact]
    public void An_interrupter_skips_nobody_when_a_handler_leaves_during_a_nested_pass()
    {
        var interrupter = new EventInterrupter<int>();
        interrupter.On(Leave);
        interrupter.On(depth => Note("B", depth) || (depth == 0 && interrupter.Execute(1)));
        interrupter.On(depth => Note("C", depth) || depth == 0);
        interrupter.On(depth => Note("D", depth));

        Assert.True(interrupter.Execute(0));
        // A leaves in the nested pass, but the outer one still goes on at C, whose true ends it
        // before D.
        Assert.Equal("A0 B0 A1 B1 C1 D1 C0 ", calls);

        bool Leave(int depth)
        {
            if (depth == 1)
                interrupter.Off(Leave);
            return Note("A", depth);
        }
    }

    private bool Note(string handler, int depth)
    {
        calls += $"{handler}{depth} ";
        return false;
    }
}
