using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Reflection.Emit;

namespace Zelk.Scripting.Callbacks;

/// <summary>Emits one class per interface: its properties are a table's fields, its methods the table's.</summary>
internal static class ProxyFactory
{
    private const string ASSEMBLY_NAME = "Zelk.Scripting.Proxies";
    private const MethodAttributes IMPLEMENTATION = MethodAttributes.Private | MethodAttributes.Virtual
        | MethodAttributes.Final | MethodAttributes.NewSlot | MethodAttributes.HideBySig;

    private static readonly ModuleBuilder Module = AssemblyBuilder
        .DefineDynamicAssembly(new AssemblyName(ASSEMBLY_NAME), AssemblyBuilderAccess.Run)
        .DefineDynamicModule(ASSEMBLY_NAME);

    private static readonly Dictionary<Type, Type> Classes = [];

    public static TableProxy Create(Type contract, LuaTable table)
    {
        Type? proxyClass;
        lock (Classes)
        {
            if (!Classes.TryGetValue(contract, out proxyClass))
                Classes[contract] = proxyClass = Emit(contract);
        }

        var proxy = (TableProxy)Activator.CreateInstance(proxyClass)!;
        proxy.Table = table;
        return proxy;
    }

    private static Type Emit(Type contract)
    {
        Type[] contracts = [contract, .. contract.GetInterfaces()];
        TypeBuilder proxy = Module.DefineType(
            $"{Guid.NewGuid():N}.Lua{contract.Name}", TypeAttributes.Sealed, typeof(TableProxy), contracts);
        foreach (MethodInfo method in contracts.SelectMany(type => type.GetMethods()).Where(m => m.IsAbstract))
            Implement(proxy, method);
        return proxy.CreateType();
    }

    private static void Implement(TypeBuilder proxy, MethodInfo method)
    {
        if (method.IsGenericMethodDefinition || method.IsStatic)
            throw new NotSupportedException($"A script cannot implement {method.DeclaringType}.{method.Name}.");

        ParameterInfo[] parameters = method.GetParameters();
        MethodBuilder body = proxy.DefineMethod(
            $"{method.DeclaringType!.Name}.{method.Name}", IMPLEMENTATION, CallingConventions.HasThis,
            method.ReturnType, method.ReturnParameter.GetRequiredCustomModifiers(), null,
            [.. parameters.Select(parameter => parameter.ParameterType)],
            [.. parameters.Select(parameter => parameter.GetRequiredCustomModifiers())], null);
        proxy.DefineMethodOverride(body, method);

        PropertyInfo? property = method.DeclaringType.GetProperties().FirstOrDefault(
            candidate => candidate.GetIndexParameters() is [] && candidate.GetAccessors().Contains(method));
        ILGenerator il = body.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Call, typeof(TableProxy).GetProperty(nameof(TableProxy.Table))!.GetMethod!);
        il.Emit(OpCodes.Ldstr, property?.Name ?? method.Name);
        if (property is null)
        {
            CallEmitter.Emit(il, method, TableMethod(nameof(LuaTable.BeginCall)));
            return;
        }

        bool isGetter = method == property.GetMethod;
        if (!isGetter)
            il.Emit(OpCodes.Ldarg_1);
        MethodInfo access = TableMethod(isGetter ? nameof(LuaTable.Get) : nameof(LuaTable.Set));
        il.Emit(OpCodes.Call, access.MakeGenericMethod(property.PropertyType));
        il.Emit(OpCodes.Ret);
    }

    private static MethodInfo TableMethod(string name) =>
        typeof(LuaTable).GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!;
}
