-- What every window needs: other windows, texts, its own parts, and a way to make an entrance.

local LuaHelper = Api.LuaHelper

local COMMON_LAYER = Api.UIFormsLayer.CommonUILayer
local ENTRANCE_SECONDS = 0.18
local POP_SCALE = 0.9

local ui = { windows = Api.LuaUI.LuaUIMgr.Instance }

local sweeps = 0

function ui.open(name, ...)
    local sweepsBefore = sweeps
    ui.windows:OpenWindowWithCallback(name, function(window)
        if window and sweeps ~= sweepsBefore and window.layer == COMMON_LAYER then window:Close() end
    end, ...)
end

--- Closes the windows of the common layer; those that are still loading close as they arrive.
function ui.closeCommon()
    sweeps = sweeps + 1
    ui.windows:CloseAllWindowByLayer(COMMON_LAYER)
end

function ui.close(name)
    ui.windows:CloseWindow(name)
end

--- A callback that closes the window, and then does the action if there is one.
function ui.closing(window, action)
    return function()
        window:Close()
        if action then action() end
    end
end

--- Asks a question that can be declined.
function ui.confirm(question, onConfirm, caption)
    ui.windows:OpenWindow("Base/ConfirmWnd", nil, Api.LoaderMode.Async, true, question, onConfirm, true, nil, caption)
end

ui.tip = LuaHelper.WeakTip

local function fill(text, ...)
    local values = { ... }
    return (text:gsub("{(%d+)}", function(index) return values[index + 1] end))
end

--- A text of the downloaded tables, with {0}, {1}, ... filled in.
function ui.text(key, ...)
    return fill(Api.LanguageMgr.GetText(key), ...)
end

--- The same from the built-in table, which is all there is until the login has loaded the others.
function ui.builtInText(key, ...)
    return fill(Api.NativeMgr.Instance:GetText(key), ...)
end

--- Whole seconds as a clock shows them, like 1:05.
function ui.minutes(seconds)
    return ("%d:%02d"):format(seconds // 60, seconds % 60)
end

--- The object at a path below another, or its component of that type.
function ui.find(root, path, type)
    local found = LuaHelper.GetChild(root, path) or error(("%s has no %s"):format(root.Name, path), 2)
    return type and found:Get(type) or found
end

--- Shows a copy of a hidden sample beside it.
function ui.copy(sample, name)
    local copy = LuaHelper.AddChild(sample.Transform.Parent.SceneObject, sample, name or sample.Name, 1)
    copy.Active = true
    return copy
end

function ui.fadeIn(object, seconds)
    local fade = Api.AlphaTweener.Begin(object, seconds or ENTRANCE_SECONDS, 1)
    fade.from = 0
    fade:Rewind()
    return fade
end

function ui.popIn(object)
    LuaHelper.SetScale(object, POP_SCALE, POP_SCALE)
    Api.ScaleTweener.Begin(object, ENTRANCE_SECONDS, Api.Vector3.One).ease = Api.Ease.BackOut
end

return ui
