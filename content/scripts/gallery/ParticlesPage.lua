local showcase = require "showcase"
local ui = require "ui"

local ENTRIES = 60

function onOpen(find)
    local list, sample = find("View", Api.LoopScrollView), find("Sample")
    list:Init(ENTRIES, function()
        local row = showcase.row(sample)

        -- Only within the order of the list does the queue place the sparks among its widgets.
        ui.find(row.go, "Sparks", Api.UIParticleEffect):SetOrder(list.Panel.Order, false)
        return row
    end, false)
end
