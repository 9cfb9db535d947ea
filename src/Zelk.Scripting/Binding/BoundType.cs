using System;

namespace Zelk.Scripting.Binding;

/// <summary>A type as scripts hold it: its statics and constructors, and nothing of reflection.</summary>
internal sealed class BoundType(ScriptScope scope, Type type)
{
    public Type Type => type;

    public TypeSurface Statics { get; } = new(scope, type, isStatic: true);

    public override string ToString() => type.ToString();
}
