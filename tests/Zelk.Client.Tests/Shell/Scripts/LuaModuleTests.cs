/*
 * Runs LuaModule on a headless host with two small scripts and checks its hooks, its module
 * lookup, what scripts can reach, and that memory is given back. The constructor starts the host
 * but leaves Init to the tests, so that one of them can first remove the script package. The
 * scripts report through Lua globals such as heard, loads and collected, which the tests read with
 * Get.
 */
using System;
using System.IO;
using System.Runtime.CompilerServices;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Timing;
using Zelk.Foundation;
using Zelk.Scripting;
using Zelk.Shell;
using Zelk.Tests.Assets;

namespace Zelk.Tests.Shell.Scripts;

public sealed class LuaModuleTests : IDisposable
{
    /// <summary>
    /// The main script calls back into LuaModule.Instance while Init is still running it, so the
    /// instance and its environment must be usable by then. The math.type in heard shows whether
    /// the flag arrives as an integer.
    /// </summary>
    private readonly TestContent content = new(
        ("scripts/main.lua", """
            function g_enter_main_scene(isGuide) heard = math.type(isGuide) .. isGuide end
            function g_on_logout() heard = "logout" end
            Api.LuaModule.Instance:DoString("loads = 0")
            Api.Zelk.Net.NetReceiveManager.Instance:AddHandler(7, function() end)
            """),
        ("scripts/ui/counter.lua", "loads = loads + 1"));
    private readonly HeadlessHost host;

    public LuaModuleTests() => host = content.Start();

    private static LuaModule Module => LuaModule.Instance;

    public void Dispose()
    {
        host.Dispose();
        content.Dispose();
    }

    [Fact]
    public void The_hooks_reach_the_main_script_until_it_is_cleared()
    {
        Module.Init();

        Module.OnEnterMainScene();
        Assert.Equal("integer0", Module.Get<string>("heard"));
        GameSettings.Instance.isGuide = true;
        Module.OnEnterMainScene();
        Assert.Equal("integer1", Module.Get<string>("heard"));
        Module.OnLogout();
        // The script has no clearProtoDataCache yet, so this call must pass without effect and
        // leave "logout" in place.
        Module.ClearLuaProtoCache();
        Assert.Equal("logout", Module.Get<string>("heard"));
        Module.DoString("function clearProtoDataCache() heard = 'cache' end");
        Module.ClearLuaProtoCache();
        Assert.Equal("cache", Module.Get<string>("heard"));

        // A second Clear, and hooks called after it, have to be harmless.
        Module.Clear();
        Module.Clear();
        Module.OnLogout();
        Module.ClearLuaProtoCache();
        Assert.Null(Module.ENV);
    }

    [Fact]
    public void A_module_is_found_by_the_last_part_of_its_path()
    {
        Module.Init();

        // Lua remembers modules by the name they were required with. The two names lead to the
        // same file but count as two modules, and the third require is answered from memory, so
        // loads is 2.
        Module.DoString("require 'counter'; require 'any/folder/counter'; require 'counter'");

        Assert.Equal(2, Module.Get<int>("loads"));
        // Slashes separate the parts of a path, dots do not.
        Assert.Null(Module.LoadScript("ui.counter"));
        Assert.Contains("'absent'", Assert.Throws<LuaException>(() => Module.DoString("require 'absent'")).Error);
    }

    [Fact]
    public void Without_the_script_package_the_error_leaves_Init()
    {
        // The host is already running, but the package is not read before Init, so deleting it
        // here is early enough.
        File.Delete(AssetBundleLoader.GetBundlePath(LuaModule.LUA_BUNDLE_NAME));

        Assert.Contains("'main' not found", Assert.Throws<LuaException>(Module.Init).Error);
    }

    [Fact]
    public void Scripts_reach_the_engine_the_battle_and_the_client()
    {
        Module.Init();

        // Each pcall must fail: NetReceiveManager is not offered under its short name, although
        // the main script reaches it as Api.Zelk.Net.NetReceiveManager, and the Globals of the
        // environment are closed to scripts.
        Module.DoString("""
            local object = Api.SceneObject("Probe")
            local camera = object:Add(Api.Camera)
            object.Transform.LocalPosition = Api.Vector3(1, 2, 3) * 2
            assert(object:Get(Api.Camera) == camera and camera.Transform.LocalPosition.y == 4)
            assert(Api.Battle.FaceTo.Left == -1)
            assert(Api.LuaModule.Instance:Get("loads") == 0)
            assert(not pcall(function() return Api.NetReceiveManager end))
            assert(not pcall(function() return Api.LuaModule.Instance.ENV.Globals end))
            """);
    }

    [Fact]
    public void The_environment_is_ticked_on_scaled_time()
    {
        Module.Init();
        // With Lua's automatic collection stopped, the finalizer can run only if the module ticks
        // the environment.
        Module.DoString("collectgarbage('stop'); setmetatable({}, { __gc = function() collected = true end })");

        // 100 steps of 0.25 make 25 seconds, in which no scaled time passes and so no tick may
        // come.
        Clock.Scale = 0;
        host.Step(100, secondsEach: 0.25);
        Assert.False(Module.Get<bool>("collected"));

        Clock.Scale = 1;
        host.StepUntil(() => Module.Get<bool>("collected"));
    }

    /// <summary>
    /// The window table holds its components, and their handlers hold the table, a cycle through
    /// both heaps that neither collector can see whole. It comes apart only if destroying the
    /// object lets go of the handlers.
    /// </summary>
    [Fact]
    public void Handlers_that_hold_their_own_components_are_released_with_them()
    {
        Module.Init();
        Module.DoString("""
            local window = setmetatable({ go = Api.SceneObject() }, { __gc = function() collected = true end })
            window.button, window.skeleton = window.go:Add(Api.Button), window.go:Add(Api.Skeleton)
            window.button.Clicked = function() return window end
            window.skeleton:add_Completed(function() return window end)
            window.go:DestroyNow()
            """);

        // A reference dropped by .NET reaches Lua through a finalizer and the next Tick, so the
        // release may take several rounds.
        host.StepUntil(() =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Module.ENV!.Tick();
            return Module.Get<bool>("collected");
        });
    }

    [Fact]
    public void A_hundred_restarts_leave_no_environment_behind()
    {
        WeakReference[] environments = new WeakReference[100];
        for (int i = 0; i < environments.Length; i++)
            environments[i] = Restart();
        // Init replaces the previous environment, but the last one stays until it is cleared.
        Module.Clear();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The weak references also track objects that are being finalized, so a second collection
        // is needed after the finalizers have run.
        GC.Collect();

        Assert.DoesNotContain(environments, environment => environment.IsAlive);
        // All the restarts share one loader, and a count of 0 shows that each use of it was given
        // back.
        Assert.Equal(0, Assert.Single(AbstractLoader.UnUseLoaders.Keys).refCount);

        // Kept out of line so that no temporary in the calling loop can hold an environment alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference Restart()
        {
            Module.Init();
            return new WeakReference(Module.ENV, trackResurrection: true);
        }
    }
}
