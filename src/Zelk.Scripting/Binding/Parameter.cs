using System;
using System.Reflection;

namespace Zelk.Scripting.Binding;

/// <summary>A parameter of something that crosses the border, in either direction.</summary>
internal sealed record Parameter(Type Type, ParameterKind Kind, object? Default = null)
{
    public static readonly Parameter TypeToken = new(typeof(Type), ParameterKind.TypeToken);

    public bool IsResult => Kind is ParameterKind.Ref or ParameterKind.Out;

    public static Parameter Of(ParameterInfo info) => info switch
    {
        { ParameterType: { IsByRef: true } type } => new(
            type.GetElementType()!,
            info.IsOut ? ParameterKind.Out : info.IsIn ? ParameterKind.Value : ParameterKind.Ref),
        { HasDefaultValue: true } => new(info.ParameterType, ParameterKind.Optional, info.DefaultValue),
        _ when info.IsDefined(typeof(ParamArrayAttribute)) => new(info.ParameterType, ParameterKind.Rest),
        _ => new(info.ParameterType, ParameterKind.Value),
    };

    /// <summary>Spans, pointers and references cannot be held by a script.</summary>
    public static bool CanCross(Type type) =>
        !type.IsByRefLike && !type.IsPointer && !type.IsFunctionPointer && !type.IsByRef;

    public override string ToString() => Kind switch
    {
        ParameterKind.Receiver => "self",
        ParameterKind.Optional => $"[{TypeName.Of(Type)}]",
        ParameterKind.Rest => $"{TypeName.Of(Type.GetElementType()!)}...",
        _ => TypeName.Of(Type),
    };
}
