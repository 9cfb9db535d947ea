-- Stands behind the whole login. The flow calls the functions below; the player acts only while it waits.

local ui = require "ui"

local LoginState = Api.Zelk.Login.LoginState
local flow = Api.Zelk.Login.LoginMgr.Instance
local game = Api.GameMgr.Instance

local MUSIC = "Music/home.mp3"
local LOADING_CONFIG, LOADING_SCENE = 1, 4
local PROGRESS_TEXTS = { [LOADING_CONFIG] = "start_loading_data", [LOADING_SCENE] = "start_loading_world" }

local function showServer()
    local server = game.currentServer
    serverName.text = server and server.areaName or ui.builtInText("server_none")
end

function setUI(isShown)
    controls.Active = isShown
    if isShown then
        showServer()
        ui.fadeIn(controls)
    end
end

function showProgress(code, value)
    progress.Active = true
    progressText.text = ui.builtInText(PROGRESS_TEXTS[code])
    progressBar.Value = value
end

function hideProgress()
    progress.Active = false
end

function onExtralConfigLoad(loaded, total)
    showProgress(LOADING_CONFIG, loaded / total)
end

function loadConfigs()
    hideProgress()
    flow:UpdateState(LoginState.PlayerCheck)
end

function awake()
    serverButton.Clicked = function() ui.open("Login/ServerListWnd") end
    startButton.Clicked = function()
        setUI(false)
        flow:UpdateState(LoginState.ServerLogin)
    end
    accountButton.Clicked = function() Api.AccountMgr.Instance:Logout() end
    game:add_onCurrentServerChange(showServer)
end

function onOpen()
    version.text = ui.builtInText("start_version", Api.VersionMgr.Instance.version)
    Api.AudioMgr.Instance:PlayBGM(MUSIC)
end

function onDestroy()
    game:remove_onCurrentServerChange(showServer)
end
