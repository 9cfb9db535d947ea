/*
 * Pairs each method of a patch that carries a ReplacesAttribute with the target method it
 * replaces. FindAll scans the patch, FindOriginal looks up the named type and method, and Fits
 * picks the overload by signature. PatchRuntime gets the whole array before it unloads anything,
 * so an unmatched name throws while the previous patch is still in place.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Zelk.Scripting.Patching;

/// <summary>A method of the system and the method of a patch that takes its place.</summary>
internal sealed record Replacement(MethodBase Original, MethodInfo Body)
{
    /// <summary>
    /// Inherited members are left out, so a patch must name the type that declares the method.
    /// </summary>
    private const BindingFlags DECLARED = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Static | BindingFlags.Instance;

    /// <exception cref="MissingMethodException">The patch names a method that the targets do not have.</exception>
    public static Replacement[] FindAll(Assembly patch, IReadOnlyCollection<Assembly> targets) =>
    [
        .. from body in patch.GetTypes().SelectMany(type => type.GetMethods(DECLARED))
           let named = body.GetCustomAttribute<ReplacesAttribute>()
           where named is not null
           select new Replacement(FindOriginal(named, body, targets), body),
    ];

    /// <summary>
    /// Goes through GetMembers because GetMethods would leave out constructors. The first fit wins,
    /// in the order of the targets.
    /// </summary>
    private static MethodBase FindOriginal(ReplacesAttribute named, MethodInfo body, IEnumerable<Assembly> targets) =>
        targets.Select(assembly => assembly.GetType(named.TypeName)).OfType<Type>()
            .SelectMany(type => type.GetMembers(DECLARED)).OfType<MethodBase>()
            .FirstOrDefault(method => method.Name == named.MethodName && Fits(method, body))
        ?? throw new MissingMethodException(
            $"The patch names {named.TypeName}.{named.MethodName}, but there is no such method to replace by {body}.");

    private static bool Fits(MethodBase original, MethodInfo body)
    {
        Type owner = original.DeclaringType!;
        // For M(int), the body takes (C, int) if C is a class, (ref S, int) if S is a struct, and
        // just (int) if M is static.
        Type[] instance = original.IsStatic ? [] : [owner.IsValueType ? owner.MakeByRefType() : owner];
        // A constructor is no MethodInfo, so its body must return void.
        return body.IsStatic && !original.IsAbstract && !original.ContainsGenericParameters
            && body.ReturnType == ((original as MethodInfo)?.ReturnType ?? typeof(void))
            && ParameterTypes(body).SequenceEqual([.. instance, .. ParameterTypes(original)]);
    }

    private static IEnumerable<Type> ParameterTypes(MethodBase method) =>
        method.GetParameters().Select(parameter => parameter.ParameterType);
}
