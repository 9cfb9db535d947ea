local ui = require "ui"

-- Most replies come sooner than this, and must not make the screen flicker.
local PATIENCE_SECONDS = 0.5
local DEGREES_PER_SECOND = -240

function onEnable()
    ui.fadeIn(shade).delay = PATIENCE_SECONDS
end

function update()
    Api.LuaHelper.SetRotation(spinner, 0, 0, Api.RealTime.time * DEGREES_PER_SECOND)
end
