local showcase = require "showcase"

local ENTRIES = 48
local FIRST_FOCUS = 2
local FOCUS_SCALE = 1.3
local GROW_SECONDS = 0.15

local chosen, focused

local function grow(row, scale)
    Api.ScaleTweener.Begin(row.go, GROW_SECONDS, Api.Vector3.One * scale)
end

local function onFocus(row)
    focused, chosen.text = row.index, showcase.nameOf(row.index)
    grow(row, FOCUS_SCALE)
end

local function onLose(row) grow(row, 1) end

function onOpen(find)
    local list, sample = find("View", Api.FocusScrollView), find("Sample")
    chosen = find("Chosen", Api.Label)

    list:Init(ENTRIES, function()
        local row = showcase.row(sample)
        row.onFocus, row.onLose = onFocus, onLose
        return row
    end, FIRST_FOCUS)

    find("Previous", Api.Button).Clicked = function() list:FocusOn(math.max(focused - 1, 0)) end
    find("Next", Api.Button).Clicked = function() list:FocusOn(math.min(focused + 1, ENTRIES - 1)) end
end
