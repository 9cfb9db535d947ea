-- What the simulation and the view ask for, built from the tables and a record. Whatever reaches the simulation must be
-- what the server's runner builds, to the last bit.

local Battle = Api.Battle

local HALF_WIDTH = 960
local NATURAL_SCALE = 1

local contracts = { HEROES = 0, MONSTERS = 1 }

--- Lua computes in double precision, the runner in single.
local function single(value)
    return (string.unpack("f", string.pack("f", value)))
end

local function thousandths(value)
    return single(single(value) * single(0.001))
end

local function range(constants)
    return {
        top = thousandths(constants.attleMarginTop), bottom = thousandths(constants.battleMarginBottom),
        left = -HALF_WIDTH, right = HALF_WIDTH,
    }
end

local function figureInfo(config, battleProp, skillInfo, sizeRatio)
    return {
        config = config, battleProp = battleProp, skillInfo = skillInfo, sizeRatio = sizeRatio,
        hp = battleProp[Battle.AttrType.MaxHp], rage = battleProp[Battle.AttrType.Rage],
    }
end

local function bossId(stage)
    for _, wave in ipairs(stage.waves) do
        for _, slot in ipairs(wave) do
            if (slot.flag or 0) > 0 then return slot.id end
        end
    end
end

--- Both ICoreData and IViewData.
function contracts.data(tables)
    local function lookUp(rows)
        return function(_, id) return rows[id] end
    end
    return {
        GetMonster = lookUp(tables.monsters),
        GetSkill = lookUp(tables.skills),
        GetSkillUnit = lookUp(tables.skillUnits),
        GetBuff = lookUp(tables.buffs),
        GetPassive = lookUp(tables.passives),
        GetWeather = lookUp(tables.weathers),
        GetSkills = function(_, id) return tables.monsters[id].skillInfo end,
        GetBody = function(_, id, isRole) return (isRole and tables.heroes or tables.monsters)[id] end,
    }
end

function contracts.coreParam(tables)
    local constants = tables.constants
    return {
        range = range(constants), baseCritDmgBonus = thousandths(constants.baseCritDmgBonus),
        baseRage = {}, raceRestraint = {}, raceRestraintEffect = {},
        blowBuff = tables.buffs[constants.battleBlowBuff], blowRate = constants.battleBlowRate,
    }
end

function contracts.viewParam(tables, stage)
    local constants = tables.constants
    return {
        background = stage.background, middleground = stage.middleground, foreground = stage.foreground,
        effect = stage.effect, range = range(constants), showUI = true, scale = NATURAL_SCALE,
        posYScale = constants.posYScale, groundOffset = constants.groundOffset,
    }
end

function contracts.cardData(tables)
    local constants = tables.constants
    return {
        mp = constants.mpInitNum, mpMax = constants.mpMaxNum,
        mpRecover = single(single(constants.mpRecoverSpeed) / single(constants.mpRecoverVal)),
        publicCooldown = constants.battleCardPublicCooldown,
        cooldownWeightOffset = constants.cardCooldownWeightOffset, mpWeightOffset = constants.cardMpWeightOffset,
    }
end

function contracts.cards(tables, team)
    local cards = {}
    for slot, entry in ipairs(team.cardInfo) do
        local card = tables.cards[entry.cardId]
        cards[slot] = {
            id = card.id, mpCost = card.mpCost, cooldown = card.cooldown, config = card,
            skillUnitConfig = tables.skillUnits[card.skillUnit],
        }
    end
    return cards
end

--- The two arguments of AddRole.
function contracts.hero(tables, role)
    local hero, place, skills = tables.heroes[role.id], tables.positions[role.index], {}
    for slot, level in ipairs(tables.stars[role.star].skillInfo) do
        if level > 0 then skills[#skills + 1] = hero.skillInfo[slot] end
    end
    local faceTo = place.left and Battle.FaceTo.Left or Battle.FaceTo.Right
    return figureInfo(hero, role.battleProp, skills, NATURAL_SCALE),
        { camp = contracts.HEROES, posX = place.x, posY = place.y, faceTo = faceTo }
end

--- The two arguments of AddMonster, for the monster in that slot of a wave.
function contracts.monster(tables, stage, slot, entry)
    local monster, place = tables.monsters[entry.monsterId], tables.positions[entry.index]
    local info = figureInfo(monster, entry.battleProp, monster.skillInfo, 1 + single(slot.extraSizeRatio or 0))
    info.isBoss = monster.id == bossId(stage)
    return info, { camp = contracts.MONSTERS, posX = -place.x, posY = place.y, faceTo = Battle.FaceTo.Left }
end

return contracts
