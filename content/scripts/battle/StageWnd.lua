-- The choice of a story stage. The tables are fetched here, and handed on to the battle.

local battleTables = require "battleTables"
local ui = require "ui"

local SCREEN_WIDTH = 1920
local DIMMED = 0.4
local LAYERS = { Far = "background", Ground = "middleground", Near = "foreground" }

local poll, tables, chosen
local loaders = {}

local function showLayer(widget, layer)
    local loader = Api.AssetFileLoader.Load(layer.path, nil, Api.LoaderMode.Sync)
    table.insert(loaders, loader)
    widget.mainTexture = loader.ResultObj
    widget.Height = math.ceil(layer.height * widget.Width / SCREEN_WIDTH)
end

local function showFoes(sample, stage)
    local isShown = {}
    for _, wave in ipairs(stage.waves) do
        for _, slot in ipairs(wave) do
            local monster = tables.monsters[slot.id]
            if monster and not isShown[slot.id] then
                isShown[slot.id] = true
                ui.copy(sample):Get(Api.SpriteWidget).Sprite = monster.icon
            end
        end
    end
end

local function addStage(stage)
    local isPlayable = battleTables.isPlayable(tables, stage)
    local tile = ui.copy(sampleStage, "Stage" .. stage.id)
    ui.find(tile, "Name", Api.Label).text = ui.text(stage.name)
    ui.find(tile, "Story", Api.Label).text = ui.text(isPlayable and stage.name .. "_text" or "stage_unplayable")
    for name, field in pairs(LAYERS) do
        local layer = ui.find(tile, "Picture/" .. name, Api.TextureWidget)
        showLayer(layer, stage[field])
        if not isPlayable then layer.Alpha = DIMMED end
    end
    showFoes(ui.find(tile, "Foes/Foe"), stage)

    local toggle = tile:Get(Api.Toggle)
    toggle.IsUsable = isPlayable
    if not isPlayable then return end
    toggle.Changed = function(isOn)
        if isOn then chosen = stage end
    end
    if not chosen then chosen, toggle.IsOn = stage, true end
end

function awake()
    closeButton.Clicked = ui.closing(self)
    fightButton.Clicked = ui.closing(self, function() ui.windows:OpenWindowSync("Battle/BattleWnd", tables, chosen) end)
    fightButton.IsUsable = false
    poll = battleTables.request()
end

function onOpen()
    ui.popIn(frame)
end

function update()
    if not poll then return end
    local isDone
    isDone, tables = poll()
    if not isDone then return end

    poll, spinner.Active = nil, false
    if not tables then
        ui.tip(Api.ConfigFileMgr.Instance.FailureText)
        return self:Close()
    end
    for _, stage in ipairs(tables.stages) do
        addStage(stage)
    end
    stages:Arrange()
    fightButton.IsUsable = chosen ~= nil
end

function onDestroy()
    for _, loader in ipairs(loaders) do
        loader:Release()
    end
end
