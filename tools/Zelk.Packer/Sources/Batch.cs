using System;
using System.Collections.Generic;
using System.Linq;
using System.Runtime.ExceptionServices;
using System.Threading.Tasks;

namespace Zelk.Packer.Sources;

/// <summary>Spreads work over the processors.</summary>
internal static class Batch
{
    /// <summary>The results in the order of the items. A failure is thrown as itself, not wrapped.</summary>
    public static TResult[] Map<T, TResult>(IEnumerable<T> items, Func<T, TResult> work)
    {
        var list = items.ToList();
        var results = new TResult[list.Count];
        try
        {
            Parallel.For(0, list.Count, index => results[index] = work(list[index]));
        }
        catch (AggregateException failures)
        {
            ExceptionDispatchInfo.Throw(failures.InnerExceptions[0]);
        }
        return results;
    }
}
