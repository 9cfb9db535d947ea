local ui = require "ui"

local audio = Api.AudioMgr.Instance

local function close() self:Close() end
local function logOut() Api.GameMgr.Instance:Logout() end

function awake()
    musicSwitch.IsOn, musicVolume.Value = audio.BgmOn, audio.BgmVolume
    soundSwitch.IsOn, soundVolume.Value = audio.EffectOn, audio.EffectVolume

    musicSwitch.Changed = function(isOn) audio:SwitchBGM(not isOn) end
    musicVolume.Changed = function(volume) audio:SetBgmVolume(volume) end
    soundSwitch.Changed = function(isOn) audio:SwitchEffect(not isOn) end
    soundVolume.Changed = function(volume) audio:SetEffectVolume(volume) end
    soundVolume.Released = function() audio:PlayEffect(Api.AudioMgr.CLICK_EFFECT) end

    closeButton.Clicked, doneButton.Clicked = close, close
    logoutButton.Clicked = function()
        ui.confirm(ui.text("settings_logout_question"), logOut, ui.text("settings_logout"))
    end
end

function onOpen()
    ui.popIn(frame)
end
