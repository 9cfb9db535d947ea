local ui = require "ui"

local READING_SECONDS = 2
local FADE_SECONDS = 0.4

local function fadeOut()
    local fade = Api.AlphaTweener.Begin(toast, FADE_SECONDS, 0)
    fade.delay = READING_SECONDS
    fade.onFinished = function() self:Close() end
end

function onOpen(text)
    label.text = text
    ui.fadeIn(toast).onFinished = fadeOut
end
