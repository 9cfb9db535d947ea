using System;
using System.Linq;
using System.Reflection;
using System.Reflection.Emit;
using Zelk.Scripting.Binding;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Callbacks;

/// <summary>Emits the body of a method that calls Lua: push the arguments, call, convert the results.</summary>
internal static class CallEmitter
{
    /// <param name="signature">The method to stand in for. Its parameters are the arguments from 1 on.</param>
    /// <param name="beginCall">
    /// Opens the <see cref="LuaFrame"/>. Its arguments are already emitted, but for the last: the number of values.
    /// </param>
    public static void Emit(ILGenerator il, MethodInfo signature, MethodInfo beginCall)
    {
        ParameterInfo[] declared = signature.GetParameters();
        Parameter[] parameters = [.. declared.Select(Parameter.Of)];
        if (!parameters.Select(parameter => parameter.Type).Append(signature.ReturnType).All(Parameter.CanCross))
            throw new NotSupportedException($"A script cannot implement {signature.DeclaringType}.{signature.Name}.");

        LocalBuilder frame = il.DeclareLocal(typeof(LuaFrame));
        LocalBuilder? result = signature.ReturnType == typeof(void) ? null : il.DeclareLocal(signature.ReturnType);
        il.Emit(OpCodes.Ldc_I4, parameters.Length);
        il.Emit(OpCodes.Call, beginCall);
        il.Emit(OpCodes.Stloc, frame);

        il.BeginExceptionBlock();
        foreach ((int position, Parameter parameter) in parameters.Index())
        {
            if (parameter.Kind != ParameterKind.Out)
                PushArgument(position, parameter);
        }

        il.Emit(OpCodes.Ldloca, frame);
        il.Emit(OpCodes.Ldc_I4, parameters.Count(parameter => parameter.IsResult) + (result is null ? 0 : 1));
        il.Emit(OpCodes.Call, FrameMethod(nameof(LuaFrame.Call)));

        int resultsRead = 0;
        if (result is not null)
        {
            ReadResult(signature.ReturnType);
            il.Emit(OpCodes.Stloc, result);
        }

        foreach ((int position, Parameter parameter) in parameters.Index().Where(entry => entry.Item.IsResult))
        {
            il.Emit(OpCodes.Ldarg, (short)(position + 1));
            ReadResult(parameter.Type);
            il.Emit(OpCodes.Stobj, parameter.Type);
        }

        il.BeginFinallyBlock();
        il.Emit(OpCodes.Ldloca, frame);
        il.Emit(OpCodes.Call, FrameMethod(nameof(LuaFrame.Dispose)));
        il.EndExceptionBlock();

        if (result is not null)
            il.Emit(OpCodes.Ldloc, result);
        il.Emit(OpCodes.Ret);

        void PushArgument(int position, Parameter parameter)
        {
            il.Emit(OpCodes.Ldloca, frame);
            il.Emit(OpCodes.Ldarg, (short)(position + 1));
            if (declared[position].ParameterType.IsByRef)
                il.Emit(OpCodes.Ldobj, parameter.Type);
            il.Emit(OpCodes.Call, parameter.Kind == ParameterKind.Rest
                ? FrameMethod(nameof(LuaFrame.PushEach)).MakeGenericMethod(parameter.Type.GetElementType()!)
                : FrameMethod(nameof(LuaFrame.Push)).MakeGenericMethod(parameter.Type));
        }

        void ReadResult(Type type)
        {
            il.Emit(OpCodes.Ldloca, frame);
            il.Emit(OpCodes.Ldc_I4, resultsRead++);
            il.Emit(OpCodes.Call, FrameMethod(nameof(LuaFrame.Result)).MakeGenericMethod(type));
        }
    }

    private static MethodInfo FrameMethod(string name) => typeof(LuaFrame).GetMethod(name)!;
}
