local showcase = require "showcase"
local ui = require "ui"

local RADIUS = 260
local LABEL_RADIUS = 316
local LEAST_SHARE = 0.1

local levels = { 0.9, 0.55, 0.8, 0.4, 0.7 }

--- Clockwise from the top.
local function cornerAt(number, distance)
    local angle = 2 * math.pi * (number - 1) / #levels
    return Api.Vector3(math.sin(angle) * distance, math.cos(angle) * distance, 0)
end

local function draw(shape)
    local corners = {}
    for number, level in ipairs(levels) do
        corners[number] = cornerAt(number, math.max(level, LEAST_SHARE) * RADIUS)
    end
    shape:Init(corners, 2 * RADIUS)
end

function onOpen(find)
    local shape = find("Shape", Api.PolygonMesh)
    for number, level in ipairs(levels) do
        local name = showcase.text("polygon_" .. number)
        local corner, slider = ui.copy(find("Corner")), ui.copy(find("Sample")):Get(Api.Slider)
        corner.Transform.LocalPosition = cornerAt(number, LABEL_RADIUS)
        corner:Get(Api.Label).text = name
        ui.find(slider, "Name", Api.Label).text = name

        slider.Value = level
        slider.Changed = function(value)
            levels[number] = value
            draw(shape)
        end
    end
    draw(shape)
end
