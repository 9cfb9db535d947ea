/*
 * Finds by reflection which hooks a component type overrides and caches the answer per type as a
 * bit mask.
 */
using System;
using System.Collections.Concurrent;
using System.Linq;
using System.Reflection;

namespace Zelk.Engine.Scenes;

/// <summary>The hooks that a component type overrides; it is visited for no others.</summary>
internal readonly struct HookSet(int bits)
{
    private static readonly ConcurrentDictionary<Type, HookSet> byType = new();

    /// <summary>
    /// Each hook has its own bit, so the sum acts as a union: Frame (1) and Enabled (7) give 2 +
    /// 128 = 130.
    /// </summary>
    public static HookSet Of(Type type) => byType.GetOrAdd(type, static type =>
        new HookSet(Enum.GetValues<Hook>().Where(hook => Overrides(type, hook)).Sum(hook => 1 << (int)hook)));

    public bool Contains(Hook hook) => (bits & 1 << (int)hook) != 0;

    private static bool Overrides(Type type, Hook hook) =>
        type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
