local showcase = require "showcase"
local ui = require "ui"

local FIRST_LEVEL = 0.65
local CLASSES = 6

local function connectGauges(find)
    local slider, bar, dial = find("Level", Api.Slider), find("Bar", Api.ProgressBar), find("Dial", Api.SpriteWidget)
    slider.Changed = function(level) bar.Value, dial.Fill = level, level end
    slider.Value = FIRST_LEVEL
end

function onOpen(find)
    local echo = ui.find(find("Echo"), "Label", Api.Label)
    local function report(choice) echo.text = showcase.text("controls_chosen", choice) end
    echo.text, echo.supportEncoding = showcase.text("controls_idle"), false

    for _, name in ipairs { "Accept", "Decline", "Flee", "Locked", "Day", "Night" } do
        find(name, Api.Button).Clicked = function() report(ui.find(find(name), "Label", Api.Label).text) end
    end
    find("Unlock", Api.Toggle).Changed = function(isOn) find("Locked", Api.Button).IsUsable = isOn end

    local heroName = find("HeroName", Api.InputField)
    heroName.Value = require("player").name
    heroName.Changed = report
    find("Password", Api.InputField).Placeholder = showcase.text("controls_password")

    local class = find("Class", Api.PopupList)
    for index = 0, CLASSES - 1 do
        class.Items:Add(showcase.nameOf(index))
    end
    class.Index = 0
    class.Changed = report

    connectGauges(find)
end
