using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;
using System.Threading;
using HarmonyLib;

namespace Zelk.Scripting.Patching;

/// <summary>Replaces methods of the target assemblies by those of a patch, itself a compiled assembly.</summary>
/// <remarks>A caller that was optimised before the load may have inlined the old body, and then keeps it.</remarks>
public sealed class PatchRuntime(params Assembly[] targets)
{
    // Code belongs to the process, not to a runtime, and Harmony wants a static method to ask for the new body.
    private static readonly Dictionary<MethodBase, MethodInfo> Bodies = [];
    private static readonly Lock Gate = new();

    private readonly Harmony harmony = new(typeof(PatchRuntime).FullName);
    private Replacement[]? loaded;

    public bool IsLoaded => loaded is not null;

    /// <summary>Pays, on any thread, the start-up cost of the first patch, by patching a method nobody calls.</summary>
    public static void WarmUp()
    {
        lock (Gate)
            new Harmony(nameof(WarmUp)).Patch(new Action(Unused).Method, transpiler: new HarmonyMethod(Keep));

        static void Unused() { }
        static IEnumerable<CodeInstruction> Keep(IEnumerable<CodeInstruction> instructions) => instructions;
    }

    /// <summary>Applies a patch, all of it or nothing.</summary>
    /// <param name="checkNew">Refuse to load over a loaded patch, instead of taking its place.</param>
    /// <exception cref="MissingMethodException">The patch names a method that does not exist.</exception>
    public void Load(Stream patch, bool checkNew)
    {
        if (checkNew && IsLoaded)
            throw new InvalidOperationException("A patch is already loaded.");

        // A context of its own lets the next version of the patch have the same assembly name.
        Replacement[] next = Replacement.FindAll(new AssemblyLoadContext("patch").LoadFromStream(patch), targets);
        Replacement[]? previous = loaded;
        Unload();
        try
        {
            Apply(next);
        }
        catch
        {
            Unload();
            if (previous is not null)
                Apply(previous);
            throw;
        }
    }

    /// <summary>Restores the original methods.</summary>
    public void Unload()
    {
        lock (Gate)
        {
            foreach ((MethodBase original, _) in loaded ?? [])
            {
                harmony.Unpatch(original, HarmonyPatchType.Transpiler, harmony.Id);
                Bodies.Remove(original);
            }

            loaded = null;
        }
    }

    private void Apply(Replacement[] replacements)
    {
        lock (Gate)
        {
            loaded = [];
            foreach (Replacement replacement in replacements)
            {
                MethodBase original = replacement.Original;
                if (!Bodies.TryAdd(original, replacement.Body))
                    throw new InvalidOperationException($"{original.DeclaringType}.{original.Name} is replaced twice.");

                loaded = [.. loaded, replacement];
                harmony.Patch(original, transpiler: new HarmonyMethod(Forward));
            }
        }
    }

    private static IEnumerable<CodeInstruction> Forward(IEnumerable<CodeInstruction> _, MethodBase original)
    {
        MethodInfo body = Bodies[original];
        return
        [
            .. body.GetParameters().Select(parameter => CodeInstruction.LoadArgument(parameter.Position)),
            new CodeInstruction(OpCodes.Call, body),
            new CodeInstruction(OpCodes.Ret),
        ];
    }
}
