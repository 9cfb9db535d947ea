-- How a battle ended, what each hero did in it, and what the server makes of its record.

local battleRecord = require "battleRecord"
local battleTables = require "battleTables"
local ui = require "ui"

local COLUMNS = { Damage = "damage", Injured = "injured", Treat = "treat" }
local VERDICTS = {
    pending = { icon = "icon_clock", color = "#9DAACB" },
    auto = { icon = "icon_info", color = "#9DAACB" },
    unchecked = { icon = "icon_info", color = "#9DAACB" },
    same = { icon = "icon_check", color = "#7BE6A6" },
    different = { icon = "icon_warning", color = "#E5656C" },
}

local isOpen

--- Each hero's tallies over all waves, and the highest of each kind.
local function sumUp(results)
    local heroes, best = {}, {}
    for _, result in ipairs(results) do
        for slot, figure in ipairs(result.main.figures) do
            local hero = heroes[slot] or { id = figure.id }
            heroes[slot] = hero
            for _, field in pairs(COLUMNS) do
                hero[field] = (hero[field] or 0) + figure[field]
                best[field] = math.max(best[field] or 1, hero[field])
            end
        end
    end
    return heroes, best
end

local function addRow(hero, row, best)
    local line = ui.copy(sampleRow, row.icon)
    ui.find(line, "Portrait", Api.SpriteWidget).Sprite = row.icon
    ui.find(line, "Name", Api.Label).text = ui.text(row.name)
    ui.find(line, "Portrait/Star").Active = hero.damage == best.damage
    for column, field in pairs(COLUMNS) do
        ui.find(line, column, Api.ProgressBar).Value = hero[field] / best[field]
        ui.find(line, column .. "/Amount", Api.Label).text = hero[field]
    end
end

local function countPlays(record)
    local count = 0
    for _, fight in ipairs(record.actions) do
        for _ in pairs(fight.main) do
            count = count + 1
        end
    end
    return count
end

local function showVerdict(name)
    local color = Api.Color.Parse(VERDICTS[name].color)
    verdict.text, verdict.Color = ui.text("result_verdict_" .. name), color
    verdictIcon.Sprite, verdictIcon.Color = VERDICTS[name].icon, color
end

local function recheck(duel)
    -- Automatic play draws from the battle's random numbers, and a replay of its cards does not.
    if duel.usedAuto then return showVerdict("auto") end

    showVerdict("pending")
    battleRecord.recheck(duel.record, duel.results, function(isSame)
        if isOpen then showVerdict(isSame == nil and "unchecked" or isSame and "same" or "different") end
    end)
end

function onOpen(duel, onFight, onLeave)
    isOpen = true
    local stage, tables = duel.stage, duel.tables
    title.text = ui.text(duel:isWon() and "battle_victory" or "battle_defeat")
    summary.text = ui.text(
        "result_summary", ui.text(stage.name), ui.minutes(math.ceil(duel.seconds)), countPlays(duel.record))

    local heroes, best = sumUp(duel.results)
    for _, hero in ipairs(heroes) do
        addRow(hero, tables.heroes[hero.id], best)
    end

    local nextStage = duel:isWon() and tables.stages[stage.id + 1]
    if nextStage and not battleTables.isPlayable(tables, nextStage) then nextStage = nil end
    ui.find(fightButton, "Label", Api.Label).text = ui.text(nextStage and "result_next" or "result_again")
    fightButton.Clicked = ui.closing(self, function() onFight(nextStage or stage) end)
    leaveButton.Clicked = ui.closing(self, onLeave)
    closeButton.Clicked = leaveButton.Clicked

    recheck(duel)
    ui.popIn(frame)
end

function onClose()
    isOpen = false
end
