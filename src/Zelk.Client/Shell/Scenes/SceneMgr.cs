using System;
using System.Collections.Generic;
using Zelk.Foundation;

namespace Zelk.Shell;

/// <summary>Keeps one root of each kind of scene, and switches between them.</summary>
public sealed class SceneMgr : Singleton<SceneMgr>
{
    private readonly SceneController mCurSceneController = new();
    private readonly Dictionary<string, ISceneRoot> mSceneDic = [];

    public SceneController CurSceneController => mCurSceneController;

    /// <param name="asyncProgressCallback">Told once a frame how far a background load is, from 0 to 1.</param>
    public void LoadScene<T>(bool isAsync = false, Action<float>? asyncProgressCallback = null)
        where T : ISceneRoot, new()
    {
        if (!mSceneDic.TryGetValue(typeof(T).Name, out var root))
            mSceneDic[typeof(T).Name] = root = new T();
        KQCoroutine.DispatchService(mCurSceneController.LoadScene(root, isAsync, asyncProgressCallback));
    }

    /// <summary>Null until the scene has been asked for.</summary>
    public T? GetScene<T>() where T : ISceneRoot => mSceneDic.GetValueOrDefault(typeof(T).Name) as T;
}
