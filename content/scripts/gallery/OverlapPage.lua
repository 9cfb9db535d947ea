local showcase = require "showcase"

local FIRST_COUNT = "12"

function onOpen(find)
    local list, sample, choice = find("View", Api.OverlapScrollView), find("Sample"), find("Count", Api.PopupList)
    local function newRow(parent)
        local row = showcase.row(sample)
        row.go:SetParent(parent, false)
        return row
    end

    choice.Changed = function(count) list:Init(tonumber(count), newRow) end
    choice.Value = FIRST_COUNT
end
