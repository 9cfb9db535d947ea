using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Zelk.Engine;
using Zelk.Engine.Packages;
using Zelk.Engine.Timing;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>A load shared by all who ask for the same path, and disposed a while after the last lets go.</summary>
public abstract class AbstractLoader
{
    public const float LOADER_DISPOSE_DELAY = 5;

    private static readonly HostLocal<SharedState> Shared = new(() => new SharedState());

    private readonly List<LoaderDelegate> _finishedCallbacks = [];
    private bool _isForceNew;
    private bool isDisposed;

    public delegate void LoaderDelegate(bool isOk, object? resultObject);

    public event Action? DisposeEvent;

    /// <summary>The released loaders, each with the game time of its last release.</summary>
    public static Dictionary<AbstractLoader, float> UnUseLoaders => Shared.Value.released;

    public object? ResultObj { get; protected set; }

    public bool IsCompleted { get; protected set; }

    public bool IsError { get; protected set; }

    /// <summary>The resource path or package name, in lower case.</summary>
    public string Url { get; protected set; } = "";

    /// <summary>Nobody holds it any more, and it waits for the sweep.</summary>
    public bool isReadyDispose { get; protected set; }

    public int refCount { get; protected set; }

    public bool IsSuccess => !IsError && ResultObj is not null && !isReadyDispose;

    public static Dictionary<string, AbstractLoader> GetTypeDict(Type kind) =>
        CollectionsMarshal.GetValueRefOrAddDefault(Shared.Value._loadersPool, kind, out _) ??= [];

    public static void CheckGCCollect()
    {
        var state = Shared.Value;
        if (Clock.Time - state._lastGCTime >= state._GCIntervalTime)
            DoGarbageCollect(rightNow: false);
    }

    /// <summary>Disposes the loaders whose grace period is over, or all released ones.</summary>
    public static void DoGarbageCollect(bool rightNow)
    {
        var due = Shared.Value._loaderRemoveCache;
        float now = Shared.Value._lastGCTime = Clock.Time;
        foreach (var (loader, releaseTime) in UnUseLoaders)
        {
            if (rightNow || now - releaseTime >= LOADER_DISPOSE_DELAY)
                due.Add(loader);
        }

        while (due is [.., var loader])
        {
            due.RemoveAt(due.Count - 1);
            try
            {
                // The disposal of an earlier one may have revived it.
                if (UnUseLoaders.Remove(loader))
                    loader.Dispose();
            }
            catch (Exception error)
            {
                Debug.LogException(error);
            }
        }
    }

    /// <summary>Drops every package, asset and loader after a hot update. Loaders still held are stale.</summary>
    public static void ClearAllAsset()
    {
        Package.UnloadAll(destroyAssets: true);
        CommonAssetBundleLoader.Reset();
        ExtraAssetBundleLoader.Reset();

        var state = Shared.Value;
        state._loadersPool.Clear();
        state._loaderRemoveCache.Clear();
        state.released.Clear();
        state._lastGCTime = SharedState.NEVER;
        PackageDamage.Forget();
        GC.Collect();
    }

    /// <summary>Calls back when the load ends, or at once when it has.</summary>
    public void AddCallback(LoaderDelegate? callback)
    {
        if (callback is null)
            return;

        if (IsCompleted)
            callback(ResultObj is not null, ResultObj);
        else
            _finishedCallbacks.Add(callback);
    }

    /// <summary>Gives up one reference. Each holder calls it once.</summary>
    /// <param name="gc">Has no effect.</param>
    public void Release(bool gc = false)
    {
        if (--refCount > 0)
            return;

        UnUseLoaders[this] = Clock.Time;
        isReadyDispose = true;
        OnReadyDispose();
    }

    public void Dispose()
    {
        DisposeEvent?.Invoke();
        LeaveCache();
        isDisposed = true;
        if (IsCompleted)
            DoDispose();
    }

    protected static T Create<T>(string url, LoaderDelegate? callback, bool forceCreateNew, LoaderMode loaderMode)
        where T : AbstractLoader, new()
    {
        url = url.ToLowerInvariant();
        var cache = GetTypeDict(typeof(T));
        if (forceCreateNew || !cache.TryGetValue(url, out var loader))
        {
            loader = new T { _isForceNew = forceCreateNew };
            if (!forceCreateNew)
                cache[url] = loader;
            loader.Init(url, loaderMode);
        }
        else if (UnUseLoaders.Remove(loader))
        {
            loader.isReadyDispose = false;
            // A load that ended while nobody held it was called a failure, whatever it had found.
            loader.IsError &= loader.ResultObj is null;
            loader.OnReactive();
        }

        loader.refCount++;
        loader.AddCallback(callback);
        return (T)loader;
    }

    /// <summary>Each kind calls this first, then starts its load.</summary>
    protected virtual void Init(string url, LoaderMode loaderMode)
    {
        Url = url;
        ResultObj = null;
        IsCompleted = IsError = isReadyDispose = false;
        refCount = 0;
    }

    /// <summary>Ends the load. A kind calls it exactly once.</summary>
    protected virtual void OnFinish(object? resultObj)
    {
        ResultObj = resultObj;
        IsCompleted = true;
        IsError = isReadyDispose || resultObj is null;
        if (isDisposed)
            DoDispose();
        DoCallback(IsSuccess, isReadyDispose ? null : resultObj);
    }

    protected void DoCallback(bool isOk, object? resultObj)
    {
        foreach (var callback in _finishedCallbacks)
            callback(isOk, resultObj);
        _finishedCallbacks.Clear();
    }

    /// <summary>From now on a load of this url makes a new loader.</summary>
    protected void LeaveCache()
    {
        var cache = GetTypeDict(GetType());
        // After a hot update the entry may be this loader's successor.
        if (!_isForceNew && cache.GetValueOrDefault(Url) == this)
            cache.Remove(Url);
    }

    /// <summary>A released loader has been asked for again.</summary>
    protected virtual void OnReactive() { }

    protected virtual void OnReadyDispose() { }

    /// <summary>Lets go of what was loaded; never called before the load has ended.</summary>
    protected abstract void DoDispose();

    private sealed class SharedState
    {
        public const float NEVER = -1;

        public readonly Dictionary<Type, Dictionary<string, AbstractLoader>> _loadersPool = [];
        public readonly Dictionary<AbstractLoader, float> released = [];
        public readonly List<AbstractLoader> _loaderRemoveCache = [];
        public readonly float _GCIntervalTime = 10;
        public float _lastGCTime = NEVER;
    }
}
