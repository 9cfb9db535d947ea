local showcase = require "showcase"
local ui = require "ui"

local EMOJIS = {
    "smile", "laugh", "wink", "love", "cool", "surprised", "cry", "angry",
    "heart", "star", "fire", "sword", "shield", "crown", "coin", "gem",
}

function onOpen(find)
    local draft, preview = find("Draft", Api.InputField), find("Preview", Api.Label)
    draft.Changed = function(text) preview.text = text end
    draft.Value = showcase.text("emoji_draft")

    for _, name in ipairs(EMOJIS) do
        local key = ui.copy(find("Sample"), name)
        ui.find(key, "Face", Api.SpriteWidget).Sprite = name
        key:Get(Api.Button).Clicked = function() draft.Value = ("%s[#%s]"):format(draft.Value, name) end
    end
end
