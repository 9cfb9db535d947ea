local player = require "player"
local showcase = require "showcase"
local ui = require "ui"

local HISTORY = 200
local SAYINGS = 7
local SPEAKERS = 6
local GAP = 14
local BUBBLE_RIM = 50

-- The newest comes first.
local messages = {}

local Row = {}
Row.__index = Row

function Row:Refresh(index)
    local message, words = messages[index + 1], ui.find(self.go, "Words", Api.Label)
    self.index, words.text = index, message.words
    ui.find(self.go, "Name", Api.Label).text = message.name
    ui.find(self.go, "Portrait", Api.SpriteWidget).Sprite = message.portrait
    ui.find(self.go, "Bubble", Api.Widget).Height = math.ceil(words.localSize.y) + BUBBLE_RIM
end

function Row:AddIndex(count) self.index = self.index + count end
function Row:GetIndex() return self.index end
function Row:SetActive(isActive) self.go.Active = isActive end

local function inventHistory()
    for age = 1, HISTORY do
        local speaker, saying = age % SPEAKERS, SAYINGS - (age - 1) % SAYINGS
        messages[age] = {
            name = showcase.nameOf(speaker),
            portrait = showcase.member(speaker),
            words = showcase.text("chat_" .. saying),
        }
    end
end

function onOpen(find)
    local list, sample, draft = find("View", Api.ChatScrollView), find("Sample"), find("Draft", Api.InputField)
    local function newRow()
        local go = ui.copy(sample, "Row")
        return setmetatable({ go = go, transform = go.Transform }, Row)
    end

    inventHistory()
    list:Init(newRow, function() return #messages end, GAP)
    list:ResetChat()

    draft.Value = showcase.text("chat_draft")
    find("Send", Api.Button).Clicked = function()
        if draft.Value == "" then return end
        table.insert(messages, 1, { name = player.name, portrait = showcase.member(0), words = draft.Value })
        list:ResetChat()
        draft.Value = ""
        draft:Focus()
    end
end
