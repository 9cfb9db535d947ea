using System;
using System.Collections;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Shell;

/// <summary>Leaves the current scene root, loads the engine scene of the next, and enters that.</summary>
public sealed class SceneController
{
    private ISceneRoot? mState;

    /// <summary>The background load of the current root's scene, while it runs.</summary>
    private SceneLoad? mAO;

    internal bool IsLoading => mAO is not null;

    /// <summary>The first root of all is entered where the game stands, without a load.</summary>
    public IEnumerator LoadScene(ISceneRoot? state, bool isAsync, Action<float>? asyncProgressCallback)
    {
        if (state is null || state == mState && IsLoading)
            yield break;

        if (mState is null)
        {
            (mState = state).Enter();
            yield break;
        }

        string name = state.RootSceneName;
        if (Scene.Name == name)
        {
            KQDebug.Log("不加载当前所在的场景" + name);
            yield break;
        }

        mState.Exit();
        (mState, mAO) = (state, null);
        if (isAsync)
        {
            var load = mAO = Scene.LoadInBackground(name);
            while (!load.IsOver)
            {
                Log.Guard(() => asyncProgressCallback?.Invoke(load.Progress));
                yield return null;
            }

            // A later switch may have begun meanwhile.
            if (mAO == load)
                mAO = null;
            asyncProgressCallback?.Invoke(1);
            KQDebug.Log("异步加载{0}场景完成", name);
        }
        else
        {
            Scene.Load(name);
            KQDebug.Log("同步加载{0}场景完成", name);
        }
        state.Enter();
    }
}
