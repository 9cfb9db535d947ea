local showcase = require "showcase"

local ENTRIES = 999

function onOpen(find)
    local list, status, rows = find("View", Api.LoopScrollView), find("Status", Api.Label), 0
    list.onItemAdd = function()
        rows = rows + 1
        status.text = showcase.text("rows", rows, ENTRIES)
    end
    list:Init(ENTRIES, showcase.rows(find("Sample")), false)
end
