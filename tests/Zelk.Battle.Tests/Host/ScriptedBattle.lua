-- The battle of ScriptedBattleTests. It is given `seed`, and leaves `game` and the sink's `calls`.
local Battle = Api.Battle
local Attr = Battle.AttrType
local MARK, STRIKE, BLAST = 1, 2, 3

local function around(reach) return { x1 = -reach, y1 = -reach, x2 = reach, y2 = reach } end

local function with(defaults, fields) return setmetatable(fields, { __index = defaults }) end

local damage = {
    effectType = Battle.SkillEffectType.Damage, damageRange = around(5000), targetNum = 1,
    hitBuffs = {}, buffs = {}, expandParams = {}, hitEffects = {},
}
local skill = { targetCamp = Battle.SkillTargetCamp.Enemy, atkRange = around(5000), skillTime = 1 }

local data = {
    buffs = { [MARK] = { id = MARK, time = 1.3, interval = 1000, dispel = 1, effects = {} } },
    skills = {
        [STRIKE] = with(skill, {
            id = STRIKE, skillTime = 0.7, atkRange = around(90.1),
            effectSteps = { { time = 0.3, effectData = with(damage, { param = 900, hitBuffs = { MARK } }) } },
        }),
        [BLAST] = with(skill, {
            id = BLAST, effectSteps = { { effectData = with(damage, { param = 1500, targetNum = 3 }) } },
        }),
    },
}
function data:GetBuff(id) return self.buffs[id] end
function data:GetSkill(id) return self.skills[id] end

local rules = {
    range = { left = -960, bottom = -300, right = 960, top = 300 },
    baseCritDmgBonus = 1.7,
    baseRage = { [0] = 9, [1] = 14 },
    raceRestraint = { { 2 }, { 3, 1 } },
    raceRestraintEffect = { [Attr.DmgBonusRate] = 250, [Attr.CritRate] = 150 },
}

calls = {}
local output = setmetatable({}, {
    __index = function(_, name)
        return function(_, ...)
            local values = name == "OnProcess" and {} or { ... }
            if type(values[1]) == "userdata" then values[1] = values[1].uid end
            calls[#calls + 1] = ("Result.%s(%s)"):format(name, table.concat(values, ", "))
        end
    end,
})

local function ignore() end
local deaf = { __index = function() return ignore end }

local view = setmetatable({ battleView = setmetatable({}, deaf) }, deaf)

game = Battle.Client.Local.BattleLocalGame.Create(data, rules, output, view)
game.input:InitSeed(seed)
game:Start()

local slots = {
    {
        skillId = STRIKE, type = Battle.SkillSetType.NormalAtk,
        triggerType = Battle.SkillTriggerType.WeightRandom, param = { 100 },
    },
    { skillId = BLAST, type = Battle.SkillSetType.SuperSkill, param = {} },
}
for n = 0, 5 do
    local camp, isBoss = n % 2, n == 5
    local info = {
        config = { rect = around(20), race = n % 3 + 1, profession = n // 3 },
        sizeRatio = 1, isBoss = isBoss, skillInfo = slots,
        battleProp = {
            [Attr.Atk] = 100, [Attr.MaxHp] = 1500 + n * 100, [Attr.MvSpd] = 160, [Attr.MaxRage] = 100,
            [Attr.HitRate] = 1000, [Attr.AtkSpd] = 1000, [Attr.MvSpdRatio] = 1000,
            [Attr.CritRate] = 300, [Attr.DodgeRate] = 100,
        },
    }
    local place = {
        camp = camp, posX = camp == 0 and -400.1 or 400.1, posY = n * 40 - 100,
        faceTo = camp == 0 and Battle.FaceTo.Right or Battle.FaceTo.Left,
    }
    if isBoss then game.input:AddMonster(info, place) else game.input:AddRole(info, place) end
end

local meteor = { type = Battle.SkillUnitType.Area, skillId = BLAST, moveSpeed = 1600, rect = around(5) }
local cards = game:AddCardCtrl(0, setmetatable({}, deaf))
cards:Init({ isAuto = true, mpMax = 10, mpRecover = 2 })
cards:InitCards({ { id = 7, mpCost = 3, config = { weight = 10 }, skillUnitConfig = meteor } })
