local ui = require "ui"

local SIDE = 400
local FIRST_STRENGTH = 0.4
local LARGEST_RADIUS = 2

local targets = {}
local snapshot

local function dropSnapshot()
    if snapshot then snapshot:Return() end
    snapshot = nil
end

local function dataFor(strength)
    local data = Api.BlurData()
    data.blur_size, data.blur_iteration, data.blur_down_sample, data.blur_spread = strength, 2, 2, 1
    return data
end

function onOpen(find)
    for _, name in ipairs { "Snapshot", "Live", "Gaussian" } do
        targets[name] = Api.RenderTexture.Rent(SIDE, SIDE)
        find(name .. "Camera", Api.Camera).Target = targets[name]
        find(name, Api.TextureWidget).mainTexture = targets[name]
    end

    local once, live = find("SnapshotCamera", Api.ScreenBlurEffect), find("LiveCamera", Api.CameraBlurEffect)
    local material = ui.windows.Camera:Get(Api.ScreenBlurEffect).blur_mat
    once.blur_mat, live.blur_mat = material, material

    local strength = find("Strength", Api.Slider)
    strength.Changed = function(value)
        live:EnableBlurRender(dataFor(value))
        find("GaussianCamera", Api.GaussianBlur).BlurRadius = value * LARGEST_RADIUS
    end
    strength.Value = FIRST_STRENGTH

    local function keep(picture)
        dropSnapshot()
        snapshot, find("Snapshot", Api.TextureWidget).mainTexture = picture, picture
    end
    local function take() once:EnableBlurRender(keep, dataFor(strength.Value)) end

    take()
    find("Take", Api.Button).Clicked = take
end

function onDestroy()
    dropSnapshot()
    for _, target in pairs(targets) do
        target:Return()
    end
end
