-- The cards and the mana at the bottom of the battle window: an ICardOutput.

local ui = require "ui"

local LuaHelper = Api.LuaHelper

local LIT, UNLIT = Api.Color.White, Api.Color.Parse("#70768C")
local AFFORDABLE, TOO_DEAR = Api.Color.White, Api.Color.Parse("#FF9A9A")
local LIFT = 10
local LIFT_SECONDS = 0.12
local NARROWEST_POINT = 8

local Hand = {}
Hand.__index = Hand

--- onPlay gets the index of a playable card that was clicked, from 0.
function Hand.new(root, tables, onPlay)
    local self = setmetatable({ tables = tables, onPlay = onPlay, cards = {} }, Hand)
    self.mpMax = tables.constants.mpMaxNum
    self.sample = ui.find(root, "Cards/Card")
    self.manaBar = ui.find(root, "Mana", Api.ProgressBar)
    self.manaLabel = ui.find(root, "Mana/Orb/Amount", Api.Label)
    self.hint = ui.find(root, "Hint")

    local notch = ui.find(root, "Mana/Notch")
    self.manaBar.Foreground:UpdateAnchors()
    local width = self.manaBar.Foreground.Width
    -- Closer notches would run together into one dark bar, and a huge maximum would make millions of them.
    if width / self.mpMax >= NARROWEST_POINT then
        for point = 1, self.mpMax - 1 do
            LuaHelper.SetLocalPosition(ui.copy(notch), (point / self.mpMax - 0.5) * width)
        end
    end
    return self
end

function Hand:addCard(index, row)
    local object = ui.copy(self.sample, row.icon)
    local face = ui.find(object, "Face")
    local card = {
        mpCost = row.mpCost, face = face, picture = face:Get(Api.SpriteWidget), glow = ui.find(face, "Glow"),
        shade = ui.find(face, "Shade", Api.SpriteWidget), seconds = ui.find(face, "Seconds", Api.Label),
        cost = ui.find(face, "Orb/Amount", Api.Label),
    }
    card.picture.Sprite, card.cost.text = row.icon, row.mpCost
    ui.find(face, "Name", Api.Label).text = ui.text(row.name)

    local listener = Api.Listener.Of(object)
    listener.Clicked = function() self:click(index) end
    listener.Hovered = function(isOver) self:explain(isOver and row, object) end
    return card
end

function Hand:click(index)
    local card = self.cards[index]
    if self.isAuto then
        ui.tip(ui.text("battle_auto_is_on"))
    elseif card.isLit then
        self.hint.Active = false
        self.onPlay(index - 1)
    end
end

function Hand:explain(row, object)
    self.hint.Active = row and true
    if not row then return end
    ui.find(self.hint, "Label", Api.Label).text = ui.text(row.description)
    LuaHelper.SetLocalPosition(self.hint, LuaHelper.GetLocalPosX(object))
end

function Hand:setRunning(isRunning)
    self.isRunning = isRunning
end

--- Keeps time with the controller, which reports only what a play or a new mana point changes.
function Hand:step(seconds)
    for _, card in ipairs(self.cards) do
        card.cooldown = card.cooldown - seconds
    end
    if self.mp < self.mpMax then self.mpTimer = (self.mpTimer + seconds) % self.mpRecover end
end

local function light(card, isLit)
    if card.isLit == isLit then return end
    card.isLit, card.glow.Active, card.picture.Color = isLit, isLit, isLit and LIT or UNLIT
    LuaHelper.TweenPos(card.face, LIFT_SECONDS, 0, isLit and LIFT or 0)
end

local function showCooldown(card, left)
    card.shade.Fill = left / card.fullCooldown
    local whole = card.fullCooldown > 1 and math.ceil(left) or 0
    if card.shownSeconds == whole then return end
    card.shownSeconds, card.seconds.text = whole, whole > 0 and whole or ""
end

--- sinceStep is the battle time that has passed since the last step.
function Hand:show(sinceStep)
    for _, card in ipairs(self.cards) do
        light(card, self.isRunning and card.cooldown <= 0 and self.mp >= card.mpCost)
        showCooldown(card, math.max(card.cooldown - sinceStep, 0))
    end
    self.manaBar.Value = (self.mp + (self.mpTimer + sinceStep) / self.mpRecover) / self.mpMax
end

-- ICardOutput

function Hand:OnInitInput() end

function Hand:OnInit(mp, mpRecover, cards, isAuto)
    self.mpRecover, self.mpTimer, self.isAuto, self.isRunning = mpRecover, 0, isAuto, false
    for index = 1, #cards do
        local card = self.cards[index] or self:addCard(index, self.tables.cards[cards[index - 1].id])
        self.cards[index], card.cooldown, card.fullCooldown = card, 0, 1
    end
    self:OnMpChange(mp)
end

function Hand:OnMpChange(mp)
    self.mp, self.manaLabel.text = mp, mp
    for _, card in ipairs(self.cards) do
        card.cost.Color = mp >= card.mpCost and AFFORDABLE or TOO_DEAR
    end
end

function Hand:OnCooling(index, seconds)
    local card = self.cards[index + 1]
    if card.cooldown <= 0 or seconds > card.fullCooldown then card.fullCooldown = seconds end
    card.cooldown = seconds
end

function Hand:OnAutoChange(isAuto)
    self.isAuto = isAuto
end

return Hand
