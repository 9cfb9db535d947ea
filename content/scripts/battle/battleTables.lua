-- The downloaded tables. Their rows bear the names of the battle's interfaces, so a row is its own record once its
-- enumerations are numbers.

local json = require "json"

local Battle = Api.Battle

local function resolve(row, enumerations)
    for field, enumeration in pairs(enumerations) do
        row[field] = row[field] and enumeration[row[field]]
    end
end

local function each(list, action, ...)
    for _, item in ipairs(list or {}) do
        action(item, ...)
    end
end

local function prepareFigure(figure)
    each(figure.skillInfo, resolve, { type = Battle.SkillSetType, triggerType = Battle.SkillTriggerType })

    figure.attributesByCode, figure.battleProp = json.object {}, {}
    for name, value in pairs(figure.attributes) do
        figure.attributesByCode[Battle.AttrType[name]] = value
        table.insert(figure.battleProp, { attr = Battle.AttrType[name], val = value })
    end
    table.sort(figure.battleProp, function(a, b) return a.attr < b.attr end)
end

local function prepareStep(step)
    resolve(step.effectData, { effectType = Battle.SkillEffectType })
end

local function prepareSkill(skill)
    resolve(skill, {
        appointType = Battle.SkillAppointType, targetCamp = Battle.SkillTargetCamp, targetType = Battle.SkillTargetType,
    })
    each(skill.effectSteps, prepareStep)
    each({ skill.specialAttackStep }, prepareStep)
end

local function prepareBuff(buff)
    resolve(buff, { mergeType = Battle.BuffMergeType, buffType = Battle.BuffType, target = Battle.BuffTargetType })
    each(buff.effects, resolve, { type = Battle.BuffEffectType })
end

local function prepareSkillUnit(unit)
    resolve(unit, { type = Battle.SkillUnitType })
    unit.rect = unit.rect or {}
end

local function keep() end

-- The tables that a story battle needs, and what each of their rows needs done.
local PREPARE = {
    Buffs = prepareBuff,
    Cards = function(card) resolve(card, { effectType = Battle.CardEffectType }) end,
    Constants = keep,
    Heroes = prepareFigure,
    Monsters = prepareFigure,
    Passives = function(passive) resolve(passive, { type = Battle.PassiveType }) end,
    Positions = keep,
    Skills = prepareSkill,
    SkillUnits = prepareSkillUnit,
    Stages = keep,
    Stars = keep,
    Weathers = keep,
}

local function by(key, rows)
    local found = {}
    for _, row in ipairs(rows) do
        found[row[key]] = row
    end
    return found
end

local function arrange(rows)
    local stages = {}
    for _, stage in ipairs(rows.Stages) do
        if stage.mode == "Story" then stages[stage.id] = stage end
    end
    return {
        constants = rows.Constants, stages = stages, positions = by("index", rows.Positions),
        heroes = by("id", rows.Heroes), monsters = by("id", rows.Monsters), stars = by("id", rows.Stars),
        skills = by("id", rows.Skills), skillUnits = by("id", rows.SkillUnits), buffs = by("id", rows.Buffs),
        passives = by("id", rows.Passives), weathers = by("id", rows.Weathers), cards = by("id", rows.Cards),
    }
end

local battleTables = {}

--- Whether the tables hold every foe of the stage: without one, its battle could not be set up.
function battleTables.isPlayable(tables, stage)
    for _, wave in ipairs(stage.waves or {}) do
        for _, slot in ipairs(wave) do
            if not tables.monsters[slot.id] then return false end
        end
    end
    return true
end

--- Starts loading. Ask the answered function until it says true; it then also gives the tables, unless one failed.
function battleTables.request()
    local requests = {}
    for name in pairs(PREPARE) do
        requests[name] = Api.ConfigFileMgr.Instance:Load(name)
    end

    return function()
        for _, request in pairs(requests) do
            if request.keepWaiting then return false end
        end

        local rows = {}
        for name, request in pairs(requests) do
            if not request.IsSuccess then return true, nil end
            rows[name] = json.parse(request.Data)
            each(rows[name], PREPARE[name])
        end
        return true, arrange(rows)
    end
end

return battleTables
