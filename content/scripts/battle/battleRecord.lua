-- A battle as the server reads it: the seed, both sides, and the cards that were played.

local json = require "json"
local server = require "server"

local RECHECK_BATTLE = 30002
local LARGEST_SEED = 0x7FFFFFFF

-- The sample has no progression: everybody commands the same heroes and cards.
local HERO_IDS = { 1, 6, 5, 2, 3, 4 }
local CARD_IDS = { 1, 2, 4, 3, 5, 6 }
local STAR = 3

local function team(tables)
    local roleInfo, cardInfo = {}, {}
    for slot, id in ipairs(HERO_IDS) do
        local hero = tables.heroes[id]
        roleInfo[slot] = { id = id, index = hero.pos, star = STAR, battleProp = hero.attributesByCode }
    end
    for slot, id in ipairs(CARD_IDS) do
        cardInfo[slot] = { cardId = id, grade = tables.cards[id].grade }
    end
    return { roleInfo = roleInfo, cardInfo = cardInfo }
end

local function monsters(tables, wave)
    local list = {}
    for index, slot in ipairs(wave) do
        list[index] = { monsterId = slot.id, index = slot.pos, battleProp = tables.monsters[slot.id].attributesByCode }
    end
    return list
end

--- Whether everything in the first table is in the second too.
local function isWithin(ours, theirs)
    if type(ours) ~= "table" or type(theirs) ~= "table" then return ours == theirs end
    for key, value in pairs(ours) do
        if not isWithin(value, theirs[key]) then return false end
    end
    return #ours == #theirs
end

local battleRecord = {}

--- The heroes meet each wave of the stage afresh.
function battleRecord.new(tables, stage)
    local teamInfos, monsterInfo = {}, {}
    for index, wave in ipairs(stage.waves) do
        teamInfos[index], monsterInfo[index] = team(tables), monsters(tables, wave)
    end
    return {
        mode = stage.mode, battleParam = stage.id, seedId = math.random(LARGEST_SEED),
        attacks = { teamInfos = teamInfos }, defends = { monsterInfo = monsterInfo }, actions = {},
    }
end

--- Has the server fight the battle again; onVerdict learns whether it came to the same results, figure by figure,
--- or gets nil when the server refuses or sends none.
function battleRecord.recheck(record, results, onVerdict)
    local fields = {}
    for key, value in pairs(record) do
        fields[key] = json.fromTable(value)
    end
    server.send(RECHECK_BATTLE, fields, function(reply)
        local theirs = json.toTable(reply:Get("statistics"):Get("results"))
        onVerdict(theirs and isWithin(results, theirs))
    end, function() onVerdict(nil) end)
end

return battleRecord
