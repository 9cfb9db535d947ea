using System.Collections.Generic;
using System.Linq;
using Zelk.Scripting.Conversion;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Binding;

/// <summary>Everything behind one name. A call goes to the cheapest match, and on a tie to the first.</summary>
internal sealed class OverloadSet(string name, IOverloadSource[] sources)
{
    public static OverloadSet? Of(string name, IEnumerable<IOverloadSource?> sources) =>
        sources.OfType<IOverloadSource>().ToArray() is [_, ..] usable ? new OverloadSet(name, usable) : null;

    public int Invoke(LuaStack stack)
    {
        int count = stack.Top;
        Overload? best = null;
        int lowest = Cost.NO_MATCH;
        foreach (IOverloadSource source in sources)
        {
            if (source.For(stack, count) is not { } overload)
                continue;

            int cost = overload.Match(stack, count);
            if (cost < lowest)
                (best, lowest) = (overload, cost);
        }

        return best is null ? throw Mismatch(stack, count) : best.Invoke(stack, count);
    }

    private LuaException Mismatch(LuaStack stack, int count)
    {
        string given = string.Join(", ", Enumerable.Range(1, count).Select(stack.Describe));
        string wanted = string.Join(" or ", sources.Select(source => source.ToString()).Distinct());
        return new LuaException($"{name} takes {wanted}, not ({given})");
    }
}
