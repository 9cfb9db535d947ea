local player = require "player"
local ui = require "ui"

-- From the top down. The texts are main_NAME and main_NAME_hint; Enter presses the default entry.
local ENTRIES = {
    { name = "Battle", icon = "icon_battle", window = "Battle/StageWnd", isDefault = true },
    { name = "Gallery", icon = "icon_book", window = "Gallery/GalleryWnd" },
    { name = "Notices", icon = "icon_notice", window = "Main/NoticeWnd" },
    { name = "Settings", icon = "icon_settings", window = "Main/SettingsWnd" },
}

local MUSIC = "Music/home.mp3"
local INK_ON_GOLD = Api.Color.Parse("#40230A")

local function gild(entry)
    entry:Get(Api.SpriteWidget).Sprite = "button_primary"
    entry:Get(Api.Button).IsDefault = true
    ui.find(entry, "Label", Api.Label).effectColor = Api.Color.Parse("#FFF3C490")
    for _, part in ipairs { "Icon", "Label", "Hint" } do
        ui.find(entry, part, Api.Widget).Color = INK_ON_GOLD
    end
end

local function addEntry(definition)
    local entry, key = ui.copy(sampleEntry, definition.name), "main_" .. definition.name:lower()
    ui.find(entry, "Icon", Api.SpriteWidget).Sprite = definition.icon
    ui.find(entry, "Label", Api.Label).text = ui.text(key)
    ui.find(entry, "Hint", Api.Label).text = ui.text(key .. "_hint")
    entry:Get(Api.Button).Clicked = function() ui.open(definition.window) end
    if definition.isDefault then gild(entry) end
end

function awake()
    for _, definition in ipairs(ENTRIES) do
        addEntry(definition)
    end
end

function onOpen()
    playerName.text = player.name
    areaName.text = player.areaName
    Api.AudioMgr.Instance:PlayBGM(MUSIC)
end

-- A battle plays its own music.
onReappear = onOpen
