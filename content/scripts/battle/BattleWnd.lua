-- The battle: it owns the view, feeds the duel with time, and leads from wave to wave and to the result.

local Duel = require "Duel"
local Hand = require "Hand"
local Roster = require "Roster"
local battleRecord = require "battleRecord"
local contracts = require "battleContracts"
local ui = require "ui"

local Clock, audio = Api.Clock, Api.AudioMgr.Instance

local MUSIC, CARD_SOUND = "Music/battle.mp3", "Battle/card.mp3"
local VICTORY_SOUND, DEFEAT_SOUND = "Battle/victory.mp3", "Battle/defeat.mp3"
local OPENING_SECONDS, CLOSING_SECONDS = 1.4, 2
local DOUBLE_SPEED = 2
local HURRY_SECONDS = 10
local CALM, HURRY = Api.Color.Parse("#F3ECD8"), Api.Color.Parse("#FF7A80")

local tables, hand, roster
local stage, view, duel
local isPaused, isHeld, isOver, sinceStep, shownSeconds
local waitSeconds, afterWait

local function wait(seconds, action)
    waitSeconds, afterWait = seconds, action
end

local function isStill()
    return isPaused or isHeld
end

local function applySpeed()
    Clock.Scale = speedSwitch.IsOn and not (isOver or isStill()) and DOUBLE_SPEED or 1
end

local function announce(text)
    bannerText.text, banner.Active = text, true
    ui.popIn(banner)
    ui.fadeIn(banner)
end

local function showTime()
    local seconds = math.ceil(duel.timeLeft)
    if seconds == shownSeconds then return end
    shownSeconds, timer.text, timer.Color = seconds, ui.minutes(seconds), seconds <= HURRY_SECONDS and HURRY or CALM
end

local function enterWave()
    roster:hideBoss()
    duel:enter()
    sinceStep = 0

    local name, waves = ui.text(stage.name), #stage.waves
    stageName.text = waves > 1 and ui.text("battle_stage_wave", name, duel.wave, waves) or name
    announce(duel.wave == 1 and name or ui.text("battle_wave", duel.wave))
    wait(OPENING_SECONDS, function()
        banner.Active = false
        duel:start()
        if autoSwitch.IsOn then duel:setAuto(true) end
    end)
end

local function leaveField()
    if not view then return end
    -- Tables that lack a row can stop the set-up between the view and the duel.
    if duel then duel:close() end
    view:Exit()
    view, duel, afterWait = nil, nil, nil
end

local function enterStage(chosen)
    leaveField()
    stage, isPaused, isHeld, isOver = chosen, false, false, false
    view = Api.Battle.View.ViewCtrl.Create(contracts.data(tables))
    view:Init(contracts.viewParam(tables, stage))
    roster:watch(view)

    duel = Duel.new(tables, stage, battleRecord.new(tables, stage), {
        battleView = view,
        OnCardUse = function() audio:PlayEffect(CARD_SOUND) end,
        OnStatusChange = function(_, isRunning) hand:setRunning(isRunning) end,
    }, hand)
    enterWave()
    applySpeed()
    audio:PlayBGM(MUSIC)
end

local function leave()
    self:Close()
end

local function showResult()
    banner.Active, isOver = false, true
    applySpeed()
    ui.open("Battle/ResultWnd", duel, enterStage, leave)
end

local function endWave()
    if duel:hasNextWave() then return wait(CLOSING_SECONDS, enterWave) end

    audio:StopBGM()
    audio:PlayEffect(duel:isWon() and VICTORY_SOUND or DEFEAT_SOUND)
    announce(ui.text(duel:isWon() and "battle_victory" or duel.timeLeft <= 0 and "battle_time_up" or "battle_defeat"))
    wait(CLOSING_SECONDS, showResult)
end

-- However long a frame takes, the simulation only ever sees whole steps.
local function fight(seconds)
    sinceStep = sinceStep + seconds
    while sinceStep >= Duel.STEP do
        sinceStep = sinceStep - Duel.STEP
        hand:step(Duel.STEP)
        duel:step()
        if not duel.isRunning then return endWave() end
    end
end

--- The player's pause and the network's hold are one pause: no steps, a still view and no double speed.
local function setStill(paused, held)
    local wasStill = isStill()
    isPaused, isHeld = paused, held
    -- Without a view the set-up has failed, and the pause window is the one way out.
    if view and isStill() ~= wasStill then
        if wasStill then view:Continue() else view:Pause() end
    end
    applySpeed()
end

local function setPaused(value)
    setStill(value, isHeld)
end

function awake()
    speedSwitch.Changed = applySpeed
    autoSwitch.Changed = function(isOn)
        -- Between two fights, the switch waits for the next start.
        if duel.isRunning or not isOn then duel:setAuto(isOn) end
    end
    pauseButton.Clicked = function()
        setPaused(true)
        ui.open("Battle/PauseWnd", function() setPaused(false) end, leave)
    end
end

function onOpen(loaded, firstStage)
    tables = loaded
    hand = Hand.new(handRoot, tables, function(index) duel:play(index) end)
    roster = Roster.new(team, bossPlate, tables)
    enterStage(firstStage)
end

function update()
    if not view then return end
    -- While the network keeps the player from the cards, the battle waits, as it does while minimised.
    local held = ui.windows.IsNetHolding
    if held ~= isHeld then setStill(isPaused, held) end
    if isStill() then return end

    local seconds = Clock.Delta
    if duel.isRunning then
        fight(seconds)
    elseif afterWait then
        waitSeconds = waitSeconds - seconds
        if waitSeconds <= 0 then
            local action = afterWait
            afterWait = nil
            action()
        end
    end
    view:Process(seconds)
    hand:show(sinceStep)
    showTime()
end

function onDestroy()
    leaveField()
    Clock.Scale = 1
end
