/*
 * Turns a parameter list and an operation into one delegate that takes the stack and the argument
 * count and returns how many results it pushed. Compile makes a read expression for each
 * parameter, hands them to the body, and then pushes the operation's own result followed by the
 * parameters that are results. Read and Push both go through Convert, which binds a type's
 * converter into the tree while compiling.
 */
using System;
using System.Collections.Generic;
using System.Linq.Expressions;
using Zelk.Scripting.Conversion;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Binding;

/// <summary>Compiles an overload: read the matched arguments, run the operation, push the results.</summary>
internal static class CallCompiler
{
    /// <summary>
    /// Expression trees match parameters by reference, so the body and the lambda must share these
    /// very instances.
    /// </summary>
    private static readonly ParameterExpression Stack = Expression.Parameter(typeof(LuaStack), "stack");
    private static readonly ParameterExpression Count = Expression.Parameter(typeof(int), "count");

    public static Func<LuaStack, int, int> Compile(Parameter[] parameters, Func<Expression[], Expression> body)
    {
        List<Expression> values = [], steps = [];
        List<ParameterExpression> extraResults = [];
        int index = 0;
        foreach (Parameter parameter in parameters)
        {
            // An out parameter takes no argument and leaves the index alone: for (in, out, in) the
            // two inputs are read from slots 1 and 2.
            Expression value = parameter.Kind == ParameterKind.Out
                ? Expression.Default(parameter.Type)
                : Read(parameter, Expression.Constant(++index));
            // A result needs a variable that the operation can write to and that is pushed
            // afterwards. Other values stay plain expressions, read where the body uses them, and
            // read twice if used twice.
            if (parameter.IsResult)
            {
                extraResults.Add(Expression.Variable(parameter.Type));
                steps.Add(Expression.Assign(extraResults[^1], value));
                value = extraResults[^1];
            }

            values.Add(value);
        }

        Expression operation = body([.. values]);
        bool hasResult = operation.Type != typeof(void);
        steps.Add(hasResult ? Push(operation) : operation);
        if (extraResults.Count > 0)
            steps.Add(Expression.Call(Stack, nameof(LuaStack.Reserve), null, Expression.Constant(extraResults.Count)));
        steps.AddRange(extraResults.ConvertAll(Push));
        // A method that returns a bool and has one out parameter gives 2: the bool, then the out
        // value.
        steps.Add(Expression.Constant(extraResults.Count + (hasResult ? 1 : 0)));
        return Expression.Lambda<Func<LuaStack, int, int>>(Expression.Block(extraResults, steps), Stack, Count)
            .Compile();
    }

    /// <summary>
    /// Unbox refers to the value inside its box, so that a change to a struct's member reaches the
    /// object the script holds; Convert would change a copy. An optional argument falls back to its
    /// default when it is nil or past the count, such as index 3 with count 2.
    /// </summary>
    private static Expression Read(Parameter parameter, Expression index) => parameter.Kind switch
    {
        ParameterKind.Receiver when parameter.Type.IsValueType => Expression.Unbox(ObjectAt(index), parameter.Type),
        ParameterKind.Receiver => Expression.Convert(ObjectAt(index), parameter.Type),
        ParameterKind.Rest => Convert(parameter.Type, nameof(ArrayConverter<>.ReadRest), index, Count),
        ParameterKind.Optional => Expression.Condition(
            Expression.OrElse(
                Expression.GreaterThan(index, Count),
                Expression.Call(Stack, nameof(LuaStack.IsNil), null, index)),
            parameter.Default is null
                ? Expression.Default(parameter.Type)
                : Expression.Convert(Expression.Constant(parameter.Default), parameter.Type),
            Convert(parameter.Type, nameof(Converter<>.Read), index)),
        _ => Convert(parameter.Type, nameof(Converter<>.Read), index),
    };

    private static MethodCallExpression ObjectAt(Expression index) =>
        Expression.Call(Stack, nameof(LuaStack.ObjectAt), null, index);

    private static Expression Push(Expression value) => Convert(value.Type, nameof(Converter<>.Push), value);

    /// <summary>
    /// The method is looked up by name on the converter's run-time class, so it must be public and
    /// have no overloads there.
    /// </summary>
    private static MethodCallExpression Convert(Type type, string operation, params Expression[] arguments)
    {
        Converter converter = Converter.For(type);
        return Expression.Call(
            Expression.Constant(converter), converter.GetType().GetMethod(operation)!, [Stack, .. arguments]);
    }
}
