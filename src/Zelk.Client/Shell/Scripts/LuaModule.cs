using System;
using System.Collections.Generic;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Foundation;
using Zelk.Net;
using Zelk.Scripting;

namespace Zelk.Shell;

/// <summary>Hosts the game's one Lua environment: feeds it the script package and calls the scripts' hooks.</summary>
public sealed class LuaModule : SingletonMB<LuaModule>
{
    public const string LUA_BUNDLE_NAME = "luasrc";
    public const float TICK_TIME = 1;

    // The environment goes with the host, not with this component: windows destroyed after it still run their scripts.
    private static readonly HostLocal<EnvironmentOwner> Owner = new(() => new EnvironmentOwner());

    private readonly Dictionary<string, byte[]> luaSrc = [];
    private CommonAssetBundleLoader? luaBundleLoader;
    private Action? onLogout;
    private Action<int>? onEnterMainScene;
    private float timer;

    /// <summary>Null before <see cref="Init"/> and after <see cref="Clear"/>.</summary>
    public LuaEnvironment? ENV => Owner.Value.luaEnv;

    /// <summary>
    /// The instructions that one call into the scripts may run (<see cref="LuaEnvironment.CallLimit"/>), from the next
    /// <see cref="Init"/> on. Tests lower it, so that a script that never returns fails at once.
    /// </summary>
    public long CallLimit
    {
        get => Owner.Value.callLimit;
        set => Owner.Value.callLimit = value;
    }

    private LuaEnvironment Running => ENV ?? throw new InvalidOperationException("The scripts are not running.");

    /// <summary>Runs the main script in a fresh environment.</summary>
    public void Init()
    {
        Clear();
        luaBundleLoader = CommonAssetBundleLoader.Load(LUA_BUNDLE_NAME, null, LoaderMode.Sync);
        Owner.Value.luaEnv = new LuaEnvironment(ClientScope.Value) { CallLimit = CallLimit };
        Running.CallFailed += ReleaseTrial.OnScriptFailed;
        Running.AddLoader(CustomLoader);
        DoString("require 'main'");
        onLogout = Get<Action>("g_on_logout");
        onEnterMainScene = Get<Action<int>>("g_enter_main_scene");
    }

    public void Clear()
    {
        luaBundleLoader?.Release();
        luaBundleLoader = null;
        luaSrc.Clear();
        NetReceiveManager.Instance.Clear();
        if (ENV is not { } luaEnv)
            return;

        try
        {
            (onLogout, onEnterMainScene) = (null, null);
            using (luaEnv)
                luaEnv.Tick();
            ZelkDebug.Log("Lua disposed");
        }
        catch (Exception)
        {
            // The old scripts' last moments must not stop the restart that replaces them.
        }
        finally
        {
            Owner.Value.luaEnv = null;
        }
    }

    /// <summary>The source of a module, or null. Only the last part of the path counts; dots mean nothing.</summary>
    public byte[]? LoadScript(string luaPath)
    {
        if (luaSrc.TryGetValue(luaPath, out byte[]? source))
            return source;

        string assetName = luaPath[(luaPath.LastIndexOf('/') + 1)..];
        return luaBundleLoader?.Bundle?.Load<TextAsset>(assetName) is { } script
            ? luaSrc[luaPath] = script.Bytes
            : null;
    }

    public byte[]? CustomLoader(ref string filepath) => LoadScript(filepath);

    public void DoString(string str) => Running.Run(str, "chunk");

    /// <summary>A global of the scripts, converted.</summary>
    public T? Get<T>(string key) => Running.Globals.Get<T>(key);

    public void OnEnterMainScene() => onEnterMainScene?.Invoke(GameSettings.Instance.isGuide ? 1 : 0);

    public void OnLogout() => onLogout?.Invoke();

    public void ClearLuaProtoCache() => ENV?.Globals.Get<Action>("clearProtoDataCache")?.Invoke();

    protected override void OnCreated()
    {
        base.OnCreated();
        SceneObject.SurvivesSceneLoads = true;
    }

    protected override void OnFrame()
    {
        timer += Clock.Delta;
        if (timer < TICK_TIME || ENV is not { } luaEnv)
            return;

        timer = 0;
        luaEnv.Tick();
    }

    private sealed class EnvironmentOwner : IDisposable
    {
        public LuaEnvironment? luaEnv;
        public long callLimit = LuaEnvironment.DEFAULT_CALL_LIMIT;

        public void Dispose() => luaEnv?.Dispose();
    }
}
