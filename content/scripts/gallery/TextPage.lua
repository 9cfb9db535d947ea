local showcase = require "showcase"
local ui = require "ui"

function onOpen(find)
    local label = find("Link", Api.Label)
    find("Link", Api.Listener).Clicked = function()
        local address = label:GetUrlAtPosition(Api.WidgetInput.CurrentTouch:PositionIn(label.Transform))
        if address then ui.tip(showcase.text("text_followed", address)) end
    end
end
