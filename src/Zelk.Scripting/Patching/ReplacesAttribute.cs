using System;

namespace Zelk.Scripting.Patching;

/// <summary>Marks a static method of a patch as the new body of a method of the system.</summary>
/// <remarks>
/// It has the original's return type and parameters, which pick the overload. For an instance method the instance comes
/// first, by <c>ref</c> if it is a struct. Accessors are <c>get_X</c> and <c>set_X</c>, constructors <c>.ctor</c>.
/// </remarks>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ReplacesAttribute(string typeName, string methodName) : Attribute
{
    /// <summary>The full name, with a + before a nested type.</summary>
    public string TypeName => typeName;

    public string MethodName => methodName;
}
