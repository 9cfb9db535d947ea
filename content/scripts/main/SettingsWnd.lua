local ui = require "ui"

local audio = Api.AudioMgr.Instance

local DIMMED = 0.4

local function close() self:Close() end
local function logOut() Api.GameMgr.Instance:Logout() end

-- A volume still works while its sound is off, but looks as if it were resting.
local function dim(volume, isOn)
    Api.LuaHelper.SetAlpha(volume.SceneObject, isOn and 1 or DIMMED)
end

function awake()
    musicSwitch.IsOn, musicVolume.Value = audio.BgmOn, audio.BgmVolume
    soundSwitch.IsOn, soundVolume.Value = audio.EffectOn, audio.EffectVolume

    dim(musicVolume, audio.BgmOn)
    dim(soundVolume, audio.EffectOn)

    musicSwitch.Changed = function(isOn)
        audio:SwitchBGM(not isOn)
        dim(musicVolume, isOn)
    end
    musicVolume.Changed = function(volume) audio:SetBgmVolume(volume) end
    soundSwitch.Changed = function(isOn)
        audio:SwitchEffect(not isOn)
        dim(soundVolume, isOn)
    end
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
