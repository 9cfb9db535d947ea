using System.Collections.Generic;
using Battle.Logic;

namespace Battle.Tests;

/// <summary>Lets a test hold on to what a walk over a collection visits.</summary>
internal static class WalkExtensions
{
    public static List<T> ToList<T>(this Collection<T>.Walk walk) where T : CollectionItem => [.. walk];
}
