using System;
using System.Collections.Concurrent;
using System.Linq;
using System.Reflection;
using System.Reflection.Emit;

namespace Zelk.Scripting.Callbacks;

/// <summary>Makes delegates of any type whose target is a Lua function.</summary>
internal static class DelegateFactory
{
    private static readonly ConcurrentDictionary<Type, DynamicMethod> Bodies = [];

    private static readonly MethodInfo BeginCall =
        typeof(LuaFunction).GetMethod(nameof(LuaFunction.BeginCall), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static Delegate Create(Type type, LuaFunction function) =>
        Bodies.GetOrAdd(type, Emit).CreateDelegate(type, function);

    private static DynamicMethod Emit(Type type)
    {
        MethodInfo signature = type.GetMethod(nameof(Action.Invoke))!;
        Type[] parameters = [typeof(LuaFunction), .. signature.GetParameters().Select(info => info.ParameterType)];
        var body = new DynamicMethod(type.Name, signature.ReturnType, parameters, typeof(LuaFunction), true);
        ILGenerator il = body.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        CallEmitter.Emit(il, signature, BeginCall);
        return body;
    }
}
