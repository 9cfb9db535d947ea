-- Runs at start-up, and again in a fresh environment after every hot update.

local player = require "player"
local rudeWords = require "rudeWords"
local ui = require "ui"

local MAIN_WINDOW = "Main/MainWnd"

Api.GameMgr.Instance:InitIllegalWord(rudeWords)

function g_enter_main_scene()
    player.logIn(function()
        -- The start window stays until the main screen covers it.
        ui.windows:OpenWindowWithCallback(MAIN_WINDOW, function() ui.close("Login/StartWnd") end)
    end)
end

function g_on_logout()
    ui.windows:CloseAllWindowByLayer(Api.UIFormsLayer.CommonUILayer)
    ui.close(MAIN_WINDOW)
end
