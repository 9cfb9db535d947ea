-- The opening story. Each child of Pages is a picture, and its text is story_NAME.

local ui = require "ui"

local LuaHelper = Api.LuaHelper

local FADE_SECONDS = 0.5

local pictures = LuaHelper.GetAllChildren(pages)
local current, onEnd

local function finish()
    Api.GameMgr.Instance:SetIsPlot(true)
    self:Close()
    onEnd()
end

local function turnTo(page)
    current = page
    for index, picture in pairs(pictures) do
        picture.Active = index == page
    end
    words.text = ui.text("story_" .. pictures[page].Name:lower())
    counter.text = ("%d / %d"):format(page + 1, #pictures)

    LuaHelper.SetAlpha(curtain, 1)
    LuaHelper.TweenUIAlpha(curtain, FADE_SECONDS, 0)
end

function awake()
    skipButton.Clicked = finish
    nextButton.Clicked = function()
        if current + 1 < #pictures then turnTo(current + 1) else finish() end
    end
end

function onOpen(action)
    onEnd = action
    turnTo(0)
end
