/*
 * Lets C# use a Lua table as a typed object: members match fields by name, and missing fields read
 * as defaults.
 */
using System.Collections.Generic;

namespace Zelk.Scripting.Tests.Samples;

public interface IRecord : INamed
{
    int index { get; set; }
    bool isValid { get; }
    float rate { get; }
    Element element { get; }
    INamed? next { get; }
    IReadOnlyList<int> levels { get; }
    IReadOnlyDictionary<int, HashSet<int>> restraints { get; }

    string Describe(uint id, out int length);
}
