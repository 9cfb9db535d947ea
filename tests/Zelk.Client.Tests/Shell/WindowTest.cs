using System;
using System.Collections.Generic;
using LuaUI;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Zelk.Tests.Shell;

/// <summary>The base of the tests that open the windows and forms of <see cref="WindowContent"/>.</summary>
public abstract class WindowTest(WindowContent content) : IClassFixture<WindowContent>, IDisposable
{
    protected HeadlessHost Host { get; } = content.Start();

    protected static LuaUIMgr Windows => LuaUIMgr.Instance;
    protected static UIMgr Forms => UIMgr.Instance;

    public void Dispose() => Host.Dispose();

    protected static void Lua(string source) => LuaModule.Instance.DoString(source);
    protected static T? Lua<T>(string source) => LuaModule.Instance.ENV!.Evaluate<T>(source);

    /// <summary>The hooks that have run since the last asking.</summary>
    protected static string Calls() => Lua<string>("local text = table.concat(calls, ' '); calls = {}; return text")!;

    protected static List<LuaWnd> Existing(string name) =>
        Scene.FindAll<LuaWnd>(includeInactive: true).FindAll(wnd => wnd.Name == name);

    protected static LuaWnd Open(string name, params object[] args)
    {
        Windows.OpenWindowSync(name, args);
        return Existing(name)[0];
    }

    private protected static ProbeForm ShowForm(string name, string template) =>
        Forms.ShowForms<ProbeForm>(name, template)!;

    /// <summary>The depth of the forms' mask, or null while it is not shown.</summary>
    protected static int? MaskDepth() => Scene.Find<MaskWnd>()?.Get<Panel>()!.Depth;
}
