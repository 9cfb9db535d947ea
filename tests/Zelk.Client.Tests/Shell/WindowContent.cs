/*
 * Builds the small game that the window and form tests run on: a boot scene, window and form
 * templates, and one probe script shared by the windows. The constructor packs it, and Start then
 * runs a new host from the packed output, so Pack must come first. The probe writes each hook to
 * calls and then runs whatever function a test has put in hooks, which lets tests step into an
 * opening or closing.
 */
using System;
using Zelk.Engine;
using Zelk.Shell;
using Zelk.Tests.Assets;

namespace Zelk.Tests.Shell;

/// <summary>Windows and forms of every kind, packed once. Their script notes its hooks in the global "calls".</summary>
public sealed class WindowContent : IDisposable
{
    /// <summary>
    /// The weak keys let alive list the window scripts without keeping them in memory.
    /// </summary>
    private const string MAIN = """
        calls, hooks, alive = {}, {}, setmetatable({}, { __mode = "k" })
        windows = Api.LuaUI.LuaUIMgr.Instance
        """;

    /// <summary>
    /// Each window runs this in its own environment, so _ENV[hook] defines the hook for that window
    /// alone. A string argument is added to the note but not to the key: opening Plain with "a"
    /// notes "Plain.onOpen:a" and looks up hooks["Plain.onOpen"]. The note comes first, so hooks
    /// caused by the override are noted after it.
    /// </summary>
    private const string PROBE = """
        alive[_ENV] = true
        Api.Listener.Of(self.SceneObject).Clicked = function() self:Close() end
        for _, hook in ipairs { "onOpen", "onClose", "onReappear", "onDestroy" } do
            _ENV[hook] = function(first)
                local call = self.Name .. "." .. hook
                calls[#calls + 1] = type(first) == "string" and call .. ":" .. first or call
                if hooks[call] then hooks[call](self) end
            end
        end
        """;

    /// <summary>
    /// The paths are relative to the object that holds them: "../Camera" leads from Windows to its
    /// sibling Camera.
    /// </summary>
    private const string BOOT = """
        { "children": [{
          "name": "Game", "GameRoot": {}, "NetCenter": {}, "SeekletManager": {}, "GameMgr": {}, "LuaModule": {},
          "children": [{ "name": "Audio", "AudioMgr": {} }, { "name": "UI", "WidgetRoot": {}, "Panel": {}, "children": [
            { "name": "Camera", "Camera": { "isMain": true, "halfHeight": 1 }, "EventCamera": {},
              "ScreenBlurEffect": { "enabled": false, "blur_mat": "Blur.mat" } },
            { "name": "Windows", "LuaUIRoot": { "rootCamera": "../Camera", "blurEffect": "../Camera" } },
            { "name": "Forms", "UIRootInit": {} }] }] }] }
        """;

    /// <summary>
    /// A window without this member shows the global mask and, like Cached, waits a frame for it;
    /// with it, a window is live as soon as it is opened.
    /// </summary>
    private const string PLAIN = "\"showGlobalMask\": false";

    private readonly TestContent content = new(
        ("scripts/main.lua", MAIN),
        ("scripts/probe.lua", PROBE),
        ("builtin/Scenes/BootScene.template", BOOT),
        ("builtin/Scenes/LoginScene.template", "{}"),
        ("builtin/Scenes/MainScene.template", "{}"),
        ("builtin/Blur.mat", """{ "shader": "Twice.shader" }"""),
        ("builtin/Twice.shader",
            "#shader Twice\n#pass a\nvec4 shade() { return tint; }\n#pass b\nvec4 shade() { return tint; }"),
        ("templates/UI/Base/BlockWnd.template", """{ "Panel": {}, "HitArea": {} }"""),
        ("templates/UI/Base/NetBlockWnd.template", """{ "Panel": {}, "HitArea": {} }"""),
        ("templates/UI/Base/MaskWnd.template", """{ "Panel": {}, "LuaUIMask": { "panel": "." } }"""),
        ("templates/UI/Scriptless.template", $$"""{ "Panel": {}, "LuaWnd": { {{PLAIN}}, "luaPath": "absent" } }"""),
        ("templates/UI/NotAWindow.template", """{ "Panel": {} }"""),
        Window("Base/ResourceBar", PLAIN),
        Window("Plain", PLAIN),
        Window("Other", PLAIN),
        Window("Dialog", "\"showGlobalMask\": true"),
        Window("Cached", "\"cache\": true"),
        Window("Home", """ "isFull": true, "layer": "MainUILayer", "resourceIds": [{ "id": 1 }] """),
        Window("Cover", """ "isFull": true, "hideUnder": true, "cameraDepthClear": true, "UI2D": true """),
        Window("Shop", PLAIN + """, "resourceIds": [{ "id": 2 }] """),
        ("templates/UI/Forms/MaskWnd.template", """{ "Panel": {}, "MaskWnd": { "formsLifeType": "GoldLife" } }"""),
        Form("Screen", """ "formsType": "Unpopup" """),
        Form("KeptScreen", """ "formsLifeType": "GoldLife" """),
        Form("Popup", """ "formsType": "Popup", "isUseGlobalMask": true """),
        Form("Tip", """ "formsLayerType": "TipLayer", "formsLifeType": "GoldLife", "isUseGlobalMask": true """));

    public WindowContent() => content.Pack();

    /// <summary>A host on which the scripts run and windows can be opened, without the rest of start-up.</summary>
    public HeadlessHost Start()
    {
        var host = TestContent.StartHost(content.Options.OutputFolder);
        // Switching the root off keeps the normal start-up from running in later frames, so the
        // script module has to be started by hand.
        GameRoot.Boot().Enabled = false;
        LuaModule.Instance.Init();
        return host;
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The members are pasted into the JSON as they stand, so they must be at least one pair with
    /// no trailing comma. The name is the last part of the path, so "Base/ResourceBar" is noted as
    /// ResourceBar. Inner has a depth of its own to show that raising a window moves its inner
    /// panels too.
    /// </summary>
    private static (string, string) Window(string name, string members) => ($"templates/UI/{name}.template", $$"""
        { "name": "{{name.Split('/')[^1]}}", "Panel": {}, "LuaWnd": { "luaPath": "probe", {{members}} },
          "children": [{ "name": "Inner", "Panel": { "depth": 5 } }] }
        """);

    private static (string, string) Form(string name, string members) => ($"templates/UI/Forms/{name}.template", $$"""
        { "Panel": {}, "ProbeForm": { {{members}} }, "children": [{ "name": "Inner", "Panel": { "depth": 5 } }] }
        """);
}
