-- The heroes' portraits and the boss's bar, which follow the figures of the view.

local contracts = require "battleContracts"
local ui = require "ui"

local ALIVE, FALLEN = Api.Color.White, Api.Color.Parse("#4A4F66")

local Roster = {}
Roster.__index = Roster

function Roster.new(team, bossPlate, tables)
    return setmetatable({ sample = ui.find(team, "Hero"), bossPlate = bossPlate, tables = tables, plates = {} }, Roster)
end

function Roster:watch(view)
    view:add_onViewFigureCreate(function(figure)
        if figure.camp == contracts.HEROES then
            self:showHero(figure, self.tables.heroes[figure.id])
        elseif figure.isBoss then
            self:showBoss(figure, self.tables.monsters[figure.id])
        end
    end)
end

function Roster:hideBoss()
    self.bossPlate.Active = false
end

local function follow(figure, row, plate)
    local portrait, ready = ui.find(plate, "Portrait", Api.SpriteWidget), ui.find(plate, "Portrait/Glow")
    local hp, rage = ui.find(plate, "Hp", Api.ProgressBar), ui.find(plate, "Rage", Api.ProgressBar)

    local function show()
        local isAlive = figure.hp > 0
        hp.Value, rage.Value = figure.hp / figure.maxHp, isAlive and figure.rage / figure.maxRage or 0
        portrait.Color, ready.Active = isAlive and ALIVE or FALLEN, rage.Value >= 1
    end

    portrait.Sprite = row.icon
    figure:add_onHpChange(show)
    figure:add_onRageChange(show)
    show()
end

function Roster:showHero(figure, hero)
    -- What a hero summons has no portrait.
    if not hero then return end
    self.plates[hero] = self.plates[hero] or ui.copy(self.sample, hero.icon)
    follow(figure, hero, self.plates[hero])
end

function Roster:showBoss(figure, monster)
    self.bossPlate.Active = true
    ui.find(self.bossPlate, "Name", Api.Label).text = ui.text(monster.name)
    follow(figure, monster, self.bossPlate)
end

return Roster
