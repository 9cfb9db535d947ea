local player = require "player"
local ui = require "ui"

local GameMgr, LuaHelper = Api.GameMgr, Api.LuaHelper

local GAP = 16
local UNKNOWN_TIME = "--:--:--"

local function timeOfDay(seconds) return os.date("!%H:%M:%S", math.max(seconds, 0)) end

-- The next new day is known only once a profile has named it, and again only once it has begun and a profile has named
-- the one after: a refusal of either leaves it unknown.
local function untilNewDay()
    local left = player.nextResetTime and player.nextResetTime - GameMgr.CurrentTime or 0
    return left > 0 and timeOfDay(left) or UNKNOWN_TIME
end

-- By the ids that windows list in their resourceIds.
local RESOURCES = {
    [1] = { icon = "star", read = function() return ui.text("bar_level", player.level) end },
    [2] = { icon = "icon_clock", read = function() return ui.text("bar_clock", timeOfDay(GameMgr.CurrentTime)) end },
    [3] = {
        icon = "icon_refresh",
        read = function() return ui.text("bar_new_day", untilNewDay()) end,
    },
}

local readers = {}
local shownSecond

local function refresh()
    shownSecond = GameMgr.CurrentTime
    for label, read in pairs(readers) do
        label.text = read()
    end
end

function onOpen(items)
    LuaHelper.DestroyChildren(row)
    readers = {}

    local right = 0
    for index = #items - 1, 0, -1 do
        local item = items[index]
        local plate = LuaHelper.AddChild(row, sample, "Resource" .. item.id, 1)
        plate.Active = true
        plate:Get(Api.Widget).Width = item.width
        LuaHelper.SetLocalPosition(plate, right)
        right = right - item.width - GAP

        ui.find(plate, "Icon", Api.SpriteWidget).Sprite = RESOURCES[item.id].icon
        readers[ui.find(plate, "Value", Api.Label)] = RESOURCES[item.id].read
    end
    refresh()
end

function update()
    if shownSecond ~= GameMgr.CurrentTime then refresh() end
end
