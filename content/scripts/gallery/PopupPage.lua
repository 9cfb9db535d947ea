local showcase = require "showcase"
local ui = require "ui"

local ENTRIES = 6

local function connect(find, name, firstMember)
    local list = find(name .. "List", Api.MyPopupList)
    local function fillEntry(entry, index)
        entry.Active = true
        ui.find(entry, "Label", Api.Label).text = showcase.nameOf(firstMember + index)
    end

    list:Init(ENTRIES, fillEntry, function(index) showcase.fill(find("Chosen"), firstMember + index) end)
    find(name .. "Button", Api.Button).Clicked = function()
        if list.SceneObject.Active then list:Hide() else list:Show() end
    end
end

function onOpen(find)
    showcase.fill(find("Chosen"), 0)
    connect(find, "Down", 0)
    connect(find, "Up", ENTRIES)
end
