using System;
using Zelk.Scripting.Binding;

namespace Zelk.Scripting.Conversion;

/// <summary>Takes only the types that scripts can name, so that no method can be aimed at another.</summary>
internal sealed class TypeConverter : ObjectConverter<Type>
{
    protected override int MatchObject(object? value) => value is BoundType ? Cost.EXACT : Cost.NO_MATCH;
}
