/*
 * Compares the three logging front ends, ZelkDebug, KQDebug and Debug, by the messages that reach
 * the host's log. One test covers which calls their switches let through, the other how text is
 * tagged and formatted.
 */
using System;
using System.Linq;
using Zelk.Engine;
using Zelk.Foundation;

namespace Zelk.Tests.Foundation;

public sealed class LoggingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private string[] Messages => [.. host.Entries.Select(entry => entry.Message)];

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_front_ends_differ_in_their_first_setting_and_in_gating_exceptions()
    {
        // Missing from the expected list: ZelkDebug starts switched off, while the other two start
        // on.
        ZelkDebug.Log("zelk");
        KQDebug.Log("kq");
        Debug.Log("global");
        Debug.Assert(false);

        // Switches off both KQDebug and Debug. Their errors vanish, but KQDebug still writes
        // exceptions, as ZelkDebug does, and Debug does not.
        KQDebug.EnableDebug = GameSettings.Instance.isEnableLog = false;
        KQDebug.LogError("kq off");
        Debug.LogError("global off");
        ZelkDebug.LogException(new Exception("zelk"));
        KQDebug.LogException(new Exception("kq"));
        Debug.LogException(new Exception("global"));

        Assert.Equal(["kq", "global", "Exception: zelk", "Exception: kq"], Messages);
    }

    [Fact]
    public void Messages_are_tagged_and_formatted_and_a_rejected_format_is_written_as_it_stands()
    {
        ZelkDebug.EnableDebug = true;
        ZelkDebug.LogCG(this, "ready");
        KQDebug.Log("{0} of {1}", 1.5f, 7);
        // With null arguments no formatting takes place, so the doubled braces stay. The two texts
        // after it are no valid formats for their arguments and must come out unchanged instead of
        // throwing.
        KQDebug.Log("{{0}}", null);
        KQDebug.LogWarning("""{"code": 3}""");
        KQDebug.LogError("{1}", 7);

        Assert.Equal(
            ["<color=Green>[LoggingTests] ready</color>", "1.5 of 7", "{{0}}", """{"code": 3}""", "{1}"], Messages);
    }
}
