/*
 * Checks Timer against frames of a quarter second, and TimeUtility against a made-up time zone
 * with a summer offset. The timer tests write letters into a shared trace from their callbacks,
 * and Run adds a dot after each frame, so the string shows which frame a callback ran in and in
 * what order. The zone is built by hand, so the results do not hang on the machine's own zone.
 */
using System;
using System.Globalization;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using Transition = System.TimeZoneInfo.TransitionTime;

namespace Zelk.Tests.Foundation;

public sealed class TimeTests : IDisposable
{
    private static readonly TimeSpan hour = TimeSpan.FromHours(1);

    /// <summary>One hour ahead in winter, two from April to September.</summary>
    private static readonly TimeUtility time = new(TimeZoneInfo.CreateCustomTimeZone("Test", hour, "", "", "",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1),
            DateTime.MaxValue.Date,
            hour,
            Transition.CreateFixedDateRule(DateTime.MinValue + 2 * hour, month: 4, day: 1),
            Transition.CreateFixedDateRule(DateTime.MinValue + 3 * hour, month: 10, day: 1)),
    ]));

    private readonly HeadlessHost host = new();
    private readonly SceneObject owner = new();
    private string trace = "";

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_period_drops_its_remainder_and_comes_before_the_due_callback()
    {
        // The period of 0.3 is first passed at 0.5 seconds, and the 0.2 left over is dropped, so
        // it fires again at 1.0 and 1.5. Were the rest kept, it would fire at 0.75 already.
        var timer = Timer.Begin(owner, 1.5f, () => trace += "D", 0.3f, () => trace += "p");

        Assert.Equal(".p..p..pD..", Run(7));
        Assert.False(timer.Enabled);
    }

    [Fact]
    public void The_due_callback_may_arm_the_timer_again_and_runs_once_even_if_it_throws()
    {
        // The first timer is due in frame 1 and arms the second from its own callback. That one is
        // due 0.5 seconds later, in frame 3, and its exception neither repeats it nor stops the
        // later frames.
        Timer.Begin(owner, 0.25f, () => Timer.Begin(owner, 0.5f, () =>
        {
            trace += "D";
            throw new InvalidOperationException();
        }));

        Assert.Equal("..D...", Run(5));
    }

    [Theory]
    [InlineData("2024-01-15 12:00:00Z", "2024-01-15 13:00:00")]
    [InlineData("2024-07-15 22:30:00Z", "2024-07-16 00:30:00")]
    public void Conversions_use_the_offset_of_the_instant(string universal, string local)
    {
        var expected = DateTime.Parse(local, CultureInfo.InvariantCulture);

        Assert.Equal(expected, time.ConvertToLocalDateTimeByTimestamp(Stamp(universal)));
        Assert.Equal(Stamp(universal), time.ConvertToTimestampByDateTime(expected));
    }

    /// <summary>
    /// Local midnight in July is 22:00 in universal time. The first pair shares a universal day but
    /// straddles that midnight; the second pair spans two universal days within one local day.
    /// </summary>
    [Theory]
    [InlineData("2024-07-15 21:59:59Z", "2024-07-15 22:00:01Z", false)]
    [InlineData("2024-07-15 22:00:01Z", "2024-07-16 21:59:59Z", true)]
    public void A_day_runs_from_one_local_midnight_to_the_next(string first, string second, bool isSame) =>
        Assert.Equal(isSame, time.IsSameDay(Stamp(first), Stamp(second)));

    /// <summary>
    /// The texts end in Z, so the stamp is the same in whatever zone the test runs.
    /// </summary>
    private static long Stamp(string text) =>
        DateTimeOffset.Parse(text, CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    /// <summary>Steps by quarters of a second, with a dot for the end of each frame.</summary>
    private string Run(int frames)
    {
        // The dot is added after the step, so the letters of a frame stand before its own dot.
        for (int i = 0; i < frames; i++, trace += ".")
            host.Step(secondsEach: 0.25);
        return trace;
    }
}
