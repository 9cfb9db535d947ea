using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Foundation;

namespace Varl.Tools;

/// <summary>Keeps recycled objects by their exact type, hands them out again, and drops those left idle.</summary>
public sealed class PoolManager : Component
{
    private static readonly CurrentComponent<PoolManager> current = new();

    public bool dontDestroyOnLoad;

    /// <summary>How often idle objects are looked for. That takes an <see cref="OperationAgency"/>.</summary>
    public int collectFrequncyInMilliseconds = 60000;

    /// <summary>The game time after which an idle object is dropped.</summary>
    public int collectCheckInSeconds = 60;

    private readonly Dictionary<Type, LinkedList<PooledObj>> _classPool = [];
    private readonly Dictionary<IBaseSoluble, LinkedListNode<PooledObj>> _classSet = [];
    private readonly ManualResetEventSlim stopSignal = new();
    private SceneObject? _poolParent;
    private Thread? _thread;

    /// <summary>The pool that was created last.</summary>
    public static PoolManager? instance => current.Value;

    /// <summary>A holder for pooled scene objects.</summary>
    public SceneObject poolParent => _poolParent.Exists() ? _poolParent : _poolParent = new SceneObject("Object Pool");

    /// <summary>How many types have a list, be it an empty one.</summary>
    public int poolCount => _classPool.Count;

    public void Recycle(IBaseSoluble obj)
    {
        if (_classSet.ContainsKey(obj))
            return;

        obj.ClearData();
        if (!_classPool.TryGetValue(obj.GetType(), out var pooled))
            _classPool[obj.GetType()] = pooled = [];
        _classSet[obj] = pooled.AddFirst(new PooledObj(obj, Clock.Time));
    }

    /// <summary>Takes one object out of the pool, if it is there.</summary>
    public void Remove<T>(T instance, bool isDoClearFunc) where T : IBaseSoluble
    {
        if (!Release(instance))
            return;

        if (isDoClearFunc)
            instance.ClearData();
        if (_classPool.GetValueOrDefault(instance.GetType()) is { Count: 0 })
            _classPool.Remove(instance.GetType());
    }

    public void Clear<T>(bool isDoClearFunc) where T : IBaseSoluble
    {
        while (NewestOf<T>() is { } obj)
            Remove(obj, isDoClearFunc);
        _classPool.Remove(typeof(T));
    }

    /// <summary>Forgets every object without telling it.</summary>
    public void ClearAll()
    {
        _classPool.Clear();
        _classSet.Clear();
    }

    /// <summary>The object of exactly this type that was recycled last, else a new one; reset either way.</summary>
    public T GetOrCreateInstance<T>() where T : class, ISoluble, new() =>
        GetOrCreateInstance(() => new T());

    public T GetOrCreateInstance<T>(Func<T> customInitFunc) where T : class, ISoluble =>
        Take(customInitFunc, obj => obj.ResetData());

    public T GetOrCreateInstance<T, V>(V param) where T : class, ISoluble<V>, new() =>
        GetOrCreateInstance(param, () => new T());

    public T GetOrCreateInstance<T, V>(V param, Func<T> customInitFunc) where T : class, ISoluble<V> =>
        Take(customInitFunc, obj => obj.ResetData(param));

    public T GetOrCreateInstance<T, V, U>(V param1, U param2) where T : class, ISoluble<V, U>, new() =>
        GetOrCreateInstance(param1, param2, () => new T());

    public T GetOrCreateInstance<T, V, U>(V param1, U param2, Func<T> customInitFunc) where T : class, ISoluble<V, U> =>
        Take(customInitFunc, obj => obj.ResetData(param1, param2));

    public T GetOrCreateInstance<T, V, U, K>(V param1, U param2, K param3) where T : class, ISoluble<V, U, K>, new() =>
        GetOrCreateInstance(param1, param2, param3, () => new T());

    public T GetOrCreateInstance<T, V, U, K>(V param1, U param2, K param3, Func<T> customInitFunc)
        where T : class, ISoluble<V, U, K> =>
        Take(customInitFunc, obj => obj.ResetData(param1, param2, param3));

    public T GetOrCreateInstance<T, V, U, K, I>(V param1, U param2, K param3, I param4)
        where T : class, ISoluble<V, U, K, I>, new() =>
        GetOrCreateInstance(param1, param2, param3, param4, () => new T());

    public T GetOrCreateInstance<T, V, U, K, I>(V param1, U param2, K param3, I param4, Func<T> customInitFunc)
        where T : class, ISoluble<V, U, K, I> =>
        Take(customInitFunc, obj => obj.ResetData(param1, param2, param3, param4));

    public T GetOrCreateInstance<T, V, U, K, I, J>(V param1, U param2, K param3, I param4, J param5)
        where T : class, ISoluble<V, U, K, I, J>, new() =>
        GetOrCreateInstance(param1, param2, param3, param4, param5, () => new T());

    public T GetOrCreateInstance<T, V, U, K, I, J>(
        V param1, U param2, K param3, I param4, J param5, Func<T> customInitFunc)
        where T : class, ISoluble<V, U, K, I, J> =>
        Take(customInitFunc, obj => obj.ResetData(param1, param2, param3, param4, param5));

    public T GetOrCreateInstance<T, V, U, K, I, J, M>(V param1, U param2, K param3, I param4, J param5, M param6)
        where T : class, ISoluble<V, U, K, I, J, M>, new() =>
        GetOrCreateInstance(param1, param2, param3, param4, param5, param6, () => new T());

    public T GetOrCreateInstance<T, V, U, K, I, J, M>(
        V param1, U param2, K param3, I param4, J param5, M param6, Func<T> customInitFunc)
        where T : class, ISoluble<V, U, K, I, J, M> =>
        Take(customInitFunc, obj => obj.ResetData(param1, param2, param3, param4, param5, param6));

    public T GetOrCreateInstance<T, V, U, K, I, J, M, N>(
        V param1, U param2, K param3, I param4, J param5, M param6, N param7)
        where T : class, ISoluble<V, U, K, I, J, M, N>, new() =>
        GetOrCreateInstance(param1, param2, param3, param4, param5, param6, param7, () => new T());

    public T GetOrCreateInstance<T, V, U, K, I, J, M, N>(
        V param1, U param2, K param3, I param4, J param5, M param6, N param7, Func<T> customInitFunc)
        where T : class, ISoluble<V, U, K, I, J, M, N> =>
        Take(customInitFunc, obj => obj.ResetData(param1, param2, param3, param4, param5, param6, param7));

    public T GetOrCreateInstance<T, V, U, K, I, J, M, N, L>(
        V param1, U param2, K param3, I param4, J param5, M param6, N param7, L param8)
        where T : class, ISoluble<V, U, K, I, J, M, N, L>, new() =>
        GetOrCreateInstance(param1, param2, param3, param4, param5, param6, param7, param8, () => new T());

    public T GetOrCreateInstance<T, V, U, K, I, J, M, N, L>(
        V param1, U param2, K param3, I param4, J param5, M param6, N param7, L param8, Func<T> customInitFunc)
        where T : class, ISoluble<V, U, K, I, J, M, N, L> =>
        Take(customInitFunc, obj => obj.ResetData(param1, param2, param3, param4, param5, param6, param7, param8));

    protected override void OnCreated()
    {
        instance?.ClearAll();
        current.Value = this;
        SceneObject.SurvivesSceneLoads |= dontDestroyOnLoad;
        _thread = new Thread(RequestCollections) { Name = nameof(PoolManager), IsBackground = true };
        _thread.Start();
    }

    protected override void OnDestroyed()
    {
        stopSignal.Set();
        _thread?.Join();
    }

    private T Take<T>(Func<T> create, Action<T> reset) where T : class, IBaseSoluble
    {
        if (NewestOf<T>() is T obj)
            Release(obj);
        else
            obj = create();

        reset(obj);
        return obj;
    }

    private IBaseSoluble? NewestOf<T>() => _classPool.GetValueOrDefault(typeof(T))?.First?.Value.obj;

    private bool Release(IBaseSoluble obj)
    {
        if (!_classSet.Remove(obj, out var node))
            return false;

        node.List?.Remove(node);
        return true;
    }

    private void RequestCollections()
    {
        while (!stopSignal.Wait(Math.Max(1, collectFrequncyInMilliseconds)))
            OperationAgency.instance?.AddUpdateAgency(Collect);
    }

    private void Collect()
    {
        // Listed first, because an object that is dropped may well recycle its parts.
        var idle = _classPool.Values
            .SelectMany(pooled => pooled)
            .Where(record => Clock.Time - record.useTime >= collectCheckInSeconds)
            .ToList();
        foreach (var record in idle)
        {
            if (Release(record.obj))
                record.obj.DeleteData();
        }
    }

    private sealed record PooledObj(IBaseSoluble obj, float useTime);
}
