-- Runs at start-up, and again in a fresh environment after every hot update.

local player = require "player"
local rudeWords = require "rudeWords"
local ui = require "ui"

local MAIN_WINDOW = "Main/MainWnd"

Api.GameMgr.Instance:InitIllegalWord(rudeWords)

function g_enter_main_scene()
    player.logIn(function()
        -- One for the other within a frame. On top of the start window, it would rise above the dialogs' layer.
        ui.close("Login/StartWnd")
        ui.windows:OpenWindowSync(MAIN_WINDOW)
    end)
end

function g_on_logout()
    ui.closeCommon()
    ui.close(MAIN_WINDOW)
end
