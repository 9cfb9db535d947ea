local showcase = require "showcase"

local ENTRIES = 100
local MIDDLE = 0.5

function onOpen(find)
    local tower, newFloor = find("Tower", Api.LoopScrollView), showcase.rows(find("Floor"))
    local queue, newPlace = find("Queue", Api.LoopScrollView), showcase.rows(find("Place"))

    local function showEntry(index)
        tower:Init(ENTRIES, newFloor, index, MIDDLE)
        queue:Init(ENTRIES, newPlace, index, MIDDLE)
    end

    showEntry(0)
    find("Jump", Api.Button).Clicked = function() showEntry(math.random(0, ENTRIES - 1)) end
end
