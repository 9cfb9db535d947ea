-- The identity check. The sample has no authority to ask, so any plausible answer passes.

local ui = require "ui"

local PASSED = 1
local EARLIEST_YEAR = 1900

local function isPlausible()
    local born = tonumber(year.Value) or 0
    return fullName.Value:find("%S") and born >= EARLIEST_YEAR and born <= os.date("*t").year
end

function onOpen(onChecked)
    fullName.Value = ui.builtInText("identity_sample_name")
    confirmButton.Clicked = function()
        if not isPlausible() then
            ui.tip(ui.builtInText("identity_incomplete"))
            return
        end
        self:Close()
        onChecked(PASSED)
    end
    ui.popIn(frame)
end
