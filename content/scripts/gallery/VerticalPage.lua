local showcase = require "showcase"

local MIDDLE = 0.5

local list, status, newRow
local entries, rows = 0, 0

local function showStatus()
    status.text = showcase.text("rows", rows, entries)
end

local function showEntry(index)
    list:Init(entries, newRow, index, MIDDLE)
    showStatus()
end

function onOpen(find)
    list, status, newRow = find("View", Api.LoopScrollView), find("Status", Api.Label), showcase.rows(find("Sample"))
    list.onItemAdd = function()
        rows = rows + 1
        showStatus()
    end
    find("Jump", Api.Button).Clicked = function() showEntry(math.random(0, entries)) end

    local choice = find("Count", Api.PopupList)
    choice.Changed = function(count)
        entries = tonumber(count)
        showEntry(0)
    end
    choice.Index = #choice.Items - 1
end
