using System;
using System.Collections.Generic;
using System.Linq;
using System.Linq.Expressions;
using System.Reflection;
using Zelk.Scripting.Conversion;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Binding;

/// <summary>One signature that scripts can call. Its code is compiled on the first call.</summary>
/// <param name="body">Builds the operation from one expression per parameter.</param>
internal sealed class Overload(Parameter[] parameters, Func<Expression[], Expression> body) : IOverloadSource
{
    private readonly (ParameterKind Kind, Converter Converter)[] inputs =
    [
        .. parameters.Where(parameter => parameter.Kind != ParameterKind.Out)
            .Select(parameter => (parameter.Kind, Converter.For(parameter.Type))),
    ];

    private Func<LuaStack, int, int>? compiled;

    /// <summary>Null when the signature has a type that cannot cross.</summary>
    public static Overload? Of(MethodInfo method, bool isExtension = false, int typeTokens = 0)
    {
        List<Parameter> all = [.. method.GetParameters().Select(Parameter.Of)];
        if (!Parameter.CanCross(method.ReturnType) || !all.All(parameter => Parameter.CanCross(parameter.Type)))
            return null;

        if (isExtension)
            all[0] = all[0] with { Kind = ParameterKind.Receiver };
        else if (!method.IsStatic)
            all.Insert(0, new Parameter(method.DeclaringType!, ParameterKind.Receiver));

        int receivers = isExtension || !method.IsStatic ? 1 : 0;
        all.InsertRange(receivers, Enumerable.Repeat(Parameter.TypeToken, typeTokens));
        return new Overload([.. all], values =>
        {
            Expression[] passed = [.. values[..receivers], .. values[(receivers + typeTokens)..]];
            return method.IsStatic ? Expression.Call(method, passed) : Expression.Call(passed[0], method, passed[1..]);
        });
    }

    public static Overload? Of(ConstructorInfo constructor)
    {
        Parameter[] all = [Parameter.TypeToken, .. constructor.GetParameters().Select(Parameter.Of)];
        return all.All(parameter => Parameter.CanCross(parameter.Type))
            ? new Overload(all, values => Expression.New(constructor, values[1..]))
            : null;
    }

    public static Overload OfDefault(Type type) => new([Parameter.TypeToken], _ => Expression.Default(type));

    public Overload For(LuaStack stack, int count) => this;

    /// <summary>What it costs to convert the arguments on the stack, or <see cref="Cost.NO_MATCH"/>.</summary>
    public int Match(LuaStack stack, int count)
    {
        int total = 0;
        int index = 1;
        foreach ((ParameterKind kind, Converter converter) in inputs)
        {
            int cost = kind switch
            {
                ParameterKind.Rest => ((IRestConverter)converter).MatchRest(stack, index, count),
                ParameterKind.Optional when index > count || stack.IsNil(index) => Cost.CLOSE,
                _ when index > count => Cost.NO_MATCH,
                ParameterKind.Receiver or ParameterKind.TypeToken when stack.IsNil(index) => Cost.NO_MATCH,
                _ => converter.Match(stack, index),
            };
            if (cost == Cost.NO_MATCH)
                return cost;

            total += cost;
            index = kind == ParameterKind.Rest ? count + 1 : index + 1;
        }

        return index > count ? total : Cost.NO_MATCH;
    }

    public int Invoke(LuaStack stack, int count) =>
        (compiled ??= CallCompiler.Compile(parameters, body))(stack, count);

    public override string ToString()
    {
        // The token of a constructor or a static field is the type it was reached through: nobody writes it.
        IEnumerable<Parameter> written = parameters.Where(
            parameter => parameter.Kind is not (ParameterKind.Out or ParameterKind.TypeToken));
        return $"({string.Join(", ", written)})";
    }
}
