-- The rules of a live battle: one fight for each wave, stepped and tallied as the server's runner will repeat it.

local contracts = require "battleContracts"
local json = require "json"

local HEROES, MONSTERS = contracts.HEROES, contracts.MONSTERS

local Duel = { STEP = 0.0625 }
Duel.__index = Duel

--- Tallies are kept by camp: the caster of the cards keeps its id into the next fight, where a monster may get it too.
local function newCamp()
    return { surplus = 0, figures = {}, byUid = {} }
end

--- gameView is an IGameView and cardOutput an ICardOutput.
function Duel.new(tables, stage, record, gameView, cardOutput)
    local self = setmetatable({ tables = tables, stage = stage, record = record, results = {}, seconds = 0 }, Duel)
    self.game = Api.Battle.Client.Local.BattleLocalGame.Create(
        contracts.data(tables), contracts.coreParam(tables), self, gameView)
    self.cardCtrl = self.game:AddCardCtrl(HEROES, cardOutput)
    self.game.input:InitSeed(record.seedId)
    self.cardCtrl:Init(contracts.cardData(tables))
    return self
end

--- Puts the heroes and the next wave on the field. Never call it from inside a step.
function Duel:enter()
    local tables, stage, input = self.tables, self.stage, self.game.input
    self.wave = #self.results + 1
    self.camps = { [HEROES] = newCamp(), [MONSTERS] = newCamp() }
    self.timeLeft, self.chosenCard = stage.battleTime, nil
    if self.wave > 1 then
        self.game:Reset()
        -- The runner counts the step that ended a fight against the next one.
        self.timeLeft = self.timeLeft - Duel.STEP
    end

    local team = self.record.attacks.teamInfos[self.wave]
    self.cardCtrl:InitCards(contracts.cards(tables, team))
    for _, role in ipairs(team.roleInfo) do
        self:track(role.index, input:AddRole(contracts.hero(tables, role)))
    end
    for slot, entry in ipairs(self.record.defends.monsterInfo[self.wave]) do
        self:track(entry.index, input:AddMonster(contracts.monster(tables, stage, stage.waves[self.wave][slot], entry)))
    end
end

function Duel:start()
    self.isRunning = true
    self.game:Start()
end

--- The card follows the next step, where a replay puts it: so at most one in a frame, and none in frame 0.
function Duel:play(index)
    self.chosenCard = index
end

function Duel:setAuto(isAuto)
    self.usedAuto = self.usedAuto or isAuto
    self.cardCtrl:SetAuto(isAuto)
end

function Duel:step()
    self.seconds = self.seconds + Duel.STEP
    self.game:Process(Duel.STEP)
    if self.chosenCard and self.isRunning then self.cardCtrl:OnCard(self.chosenCard) end
    self.chosenCard = nil
end

function Duel:isWon()
    return self.results[#self.results].isMainWin == 1
end

function Duel:hasNextWave()
    return self:isWon() and self.wave < #self.stage.waves
end

--- The game holds this table, and no collector sees a circle through both heaps.
function Duel:close()
    self.game, self.cardCtrl, self.camps = nil, nil, nil
end

function Duel:track(index, unit)
    local figure = { index = index, unit = unit, damage = 0, injured = 0, treat = 0 }
    table.insert(self.camps[unit.camp].figures, figure)
    self.camps[unit.camp].byUid[unit.uid] = figure
end

function Duel:campResult(camp)
    local figures = {}
    for slot, figure in ipairs(self.camps[camp].figures) do
        figures[slot] = {
            id = figure.unit.id, index = figure.index, hp = figure.unit.hp,
            damage = figure.damage, injured = figure.injured, treat = figure.treat,
        }
    end
    return { figures = figures }
end

function Duel:finish(failedCamp)
    -- The step goes on after the last figure of a camp falls, and may take the other camp's last one too.
    if not self.isRunning then return end
    self.isRunning = false

    local plays = json.object {}
    for frame, index in pairs(self.game:GetCardActions(HEROES)) do
        plays[frame] = index
    end
    self.record.actions[self.wave] = { index = self.wave, main = plays }
    self.results[self.wave] = {
        index = self.wave, isMainWin = failedCamp == HEROES and 0 or 1,
        main = self:campResult(HEROES), other = self:campResult(MONSTERS),
    }
    self.game:Stop(failedCamp)
end

-- ILocalGameOutput

function Duel:OnProcess(deltaTime)
    self.timeLeft = self.timeLeft - deltaTime
    if self.timeLeft <= 0 then self:finish(HEROES) end
end

function Duel:OnFigureCreate(unit)
    local camp = self.camps[unit.camp]
    camp.surplus = camp.surplus + 1
end

function Duel:OnFigureRemove(side)
    local camp = self.camps[side]
    camp.surplus = camp.surplus - 1
    if camp.surplus <= 0 then self:finish(side) end
end

local function tally(field)
    return function(self, camp, uid, value)
        local figure = self.camps[camp].byUid[uid]
        if figure then figure[field] = figure[field] + value end
    end
end

local function ignore() end

Duel.OnDamage, Duel.OnInjured, Duel.OnTreat = tally "damage", tally "injured", tally "treat"
Duel.OnHpChange, Duel.OnSuperSkillUse, Duel.OnKill = ignore, ignore, ignore

return Duel
