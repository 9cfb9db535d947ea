using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Zelk.Engine.Geometry;

namespace Varl.Tools;

/// <summary>The callback types and small functions that the tools and lockstep libraries share.</summary>
public static class VarlUtility
{
    public delegate void VoidDelegate();
    public delegate void VoidDelegate<T>(T t);
    public delegate void VoidDelegate<T, V>(T t, V v);
    public delegate void VoidDelegate<T, V, Y>(T t, V v, Y y);

    public delegate bool BoolDelegate();
    public delegate bool BoolDelegate<T>(T t);
    public delegate bool BoolDelegate<T, V>(T t, V v);
    public delegate bool BoolDelegate<T, V, Y>(T t, V v, Y y);

    public delegate int IntDelegate();
    public delegate int IntDelegate<T>(T t);
    public delegate int IntDelegate<T, V>(T t, V v);
    public delegate int IntDelegate<T, V, Y>(T t, V v, Y y);

    public delegate float FloatDelegate();
    public delegate float FloatDelegate<T>(T t);
    public delegate float FloatDelegate<T, V>(T t, V v);
    public delegate float FloatDelegate<T, V, Y>(T t, V v, Y y);

    public delegate Vector3 Vector3Delegate();
    public delegate Vector3 Vector3Delegate<T>(T t);
    public delegate Vector3 Vector3Delegate<T, V>(T t, V v);
    public delegate Vector3 Vector3Delegate<T, V, U>(T t, V v, U u);

    /// <summary>Copies a list <em>without</em> the items that the filter accepts.</summary>
    [return: NotNullIfNotNull(nameof(copyList))]
    public static List<T>? Copy<T>(List<T>? copyList, BoolDelegate<T>? filterFunc = null) =>
        copyList?.FindAll(item => filterFunc?.Invoke(item) != true);

    /// <summary>Tells whether two values have the same sign; 0 goes with either.</summary>
    public static bool SignSameCheck(float f1, float f2) => f1 == 0 || f2 == 0 || f1 > 0 == f2 > 0;
}
