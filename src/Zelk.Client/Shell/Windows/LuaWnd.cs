/*
 * Runs a window's behaviour in a script table of its own. OnCreated fills that table with the
 * window and its injections, runs the script in it, calls its awake and only then looks the hooks
 * up. From there on the engine's callbacks and the calls from UIBase and UILoader are passed on to
 * the script's functions. They go through Hooks, which is null before creation ends, after
 * destruction and once the script environment is disposed, so that such calls reach no script.
 */
using System;
using System.Collections.Generic;
using Zelk.Assets;
using Zelk.Scripting;
using Zelk.Shell;

namespace LuaUI;

/// <summary>A window whose behaviour is a script, which runs in a table of its own and is told what happens.</summary>
public sealed class LuaWnd : UIBase
{
    /// <summary>The script's module path; empty for a window without one.</summary>
    public string luaPath = "";
    public List<Injection> injections = [];

    private LuaTable? scriptTable;
    private ScriptHooks? hooks;

    // A window may outlive its scripts: a hot update replaces them while it is open.
    private LuaTable? Script => scriptTable is { Environment.IsDisposed: false } ? scriptTable : null;
    private ScriptHooks? Hooks => Script is null ? null : hooks;

    /// <summary>A value of the window's script, converted; null, false or 0 when there is none.</summary>
    public T? Get<T>(string key) => Script is { } script ? script.Get<T>(key) : default;

    public void OnOpen(params object?[]? initArgs) => Hooks?.onOpen?.Call(initArgs);
    public void OnReappear() => Hooks?.onReappear?.Invoke();
    public override void OnDepthChg() => Hooks?.onDepthChg?.Invoke();

    public override void OnClose()
    {
        // Hooks is read only after the close-once actions have run, so if one of them has led to
        // OnDestroyed, the script's onClose is skipped.
        base.OnClose();
        Hooks?.onClose?.Invoke();
    }

    protected override void OnCreated()
    {
        if (string.IsNullOrEmpty(luaPath) || LuaModule.Instance.ENV is not { } luaEnv)
            return;

        // Kept in the field before the script runs, so that Get already finds values while awake
        // runs.
        var script = scriptTable = luaEnv.NewChunkTable();
        script.Set("self", this);
        injections.ForEach(injection => injection.ExportTo(script));

        try
        {
            byte[] source = LuaModule.Instance.LoadScript(luaPath)
                ?? throw new LuaException($"the script '{luaPath}' of the window {Name} was not found");
            luaEnv.Run(source, luaPath, script);
            script.Get<Action>("awake")?.Invoke();
        }
        catch (Exception)
        {
            // The hooks are still null here, so a window whose script fails stays without them,
            // and the exception goes on to the caller.
            ReleaseTrial.OnWindowFailed(luaPath);
            throw;
        }
        // Looked up once, after awake: functions that awake defines count, later replacements in
        // the table do not.
        hooks = new ScriptHooks(script);
    }

    protected override void OnFirstFrame() => Hooks?.start?.Invoke();
    protected override void OnEnabled() => Hooks?.onEnable?.Invoke();
    protected override void OnDisabled() => Hooks?.onDisable?.Invoke();
    protected override void OnFrame() => Hooks?.update?.Invoke();
    protected override void OnFixedStep() => Hooks?.fixedUpdate?.Invoke();
    protected override void OnLateFrame() => Hooks?.lateUpdate?.Invoke();

    protected override void OnDestroyed()
    {
        try
        {
            // The base releases the backdrop and tells the loader before the script's onDestroy
            // runs; the references are dropped even when one of these throws.
            base.OnDestroyed();
            Hooks?.onDestroy?.Invoke();
        }
        finally
        {
            (hooks, scriptTable, injections) = (null, null, []);
        }
    }

    private sealed class ScriptHooks(LuaTable script)
    {
        public readonly Action? start = script.Get<Action>("start");
        public readonly Action? onEnable = script.Get<Action>("onEnable");
        public readonly Action? onDisable = script.Get<Action>("onDisable");
        public readonly Action? update = script.Get<Action>("update");
        public readonly Action? fixedUpdate = script.Get<Action>("fixedUpdate");
        public readonly Action? lateUpdate = script.Get<Action>("lateUpdate");
        public readonly Action? onDestroy = script.Get<Action>("onDestroy");
        public readonly Action? onDepthChg = script.Get<Action>("onDepthChg");
        public readonly LuaFunction? onOpen = script.Get<LuaFunction>("onOpen");
        public readonly Action? onClose = script.Get<Action>("onClose");
        public readonly Action? onReappear = script.Get<Action>("onReappear");
    }
}
