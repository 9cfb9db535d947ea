local ui = require "ui"

local Editor = Api.Battle.Editor
local forms = Api.UIMgr.Instance

local FULL_CHANNEL = Editor.ModelColorEditItem.MAX

local function text(key) return ui.text("editor_" .. key) end

local function rowFrom(sample, type)
    return ui.copy(sample.SceneObject, "Row"):Get(type)
end

local function fillBuff(form)
    ui.copy(form.audioStepsCtrl.stepChild.SceneObject)

    local effect = rowFrom(form.buffEffectChild, Editor.BuffEditEffectItem)
    rowFrom(effect.paramChild, Editor.BattleEditParamItem):Init(text("value"), 250)
    rowFrom(effect.popupParamChild, Editor.BattleEditPopupParamItem)
        :Init(text("target"), { text("own_camp"), text("enemy_camp") }, 1)
    rowFrom(effect.togChild, Editor.BattleEditTogParamItem):Init(text("always_hits"), 1)
    rowFrom(effect.attrArrayParamChild, Editor.BattleEditAttrArrayParamItem):Init({ 1, 10 }, 0, -1)
end

local function fillPassive(form)
    rowFrom(form.itemChild, Editor.PassiveEditItem):Init(300, text("chance"))
    rowFrom(form.itemChild, Editor.PassiveEditItem):Init("summon", text("effect"))
end

local function fillColor(form)
    local channels = { form.colorRItem, form.colorGItem, form.colorBItem, form.colorAItem }
    local function share(index) return channels[index].Value / FULL_CHANNEL end
    local function tint() form.model.Color = Api.Color(share(1), share(2), share(3), share(4)) end

    for _, channel in ipairs(channels) do
        channel:Init(tint)
        channel:Refresh(FULL_CHANNEL)
    end
end

--- Gives each list of a form one row.
local function showSamples(form)
    for _, grid in pairs(form.SceneObject:GetAllBelow(Api.Grid)) do
        ui.copy(ui.find(grid.SceneObject, "Sample"))
    end
end

local FORMS = {
    { name = "BattleEditorWnd", title = "battle_editor" },
    { name = "MonsterEditWnd", title = "monster" },
    { name = "UnitSkillEditWnd", title = "unit_skills" },
    { name = "SkillEditWnd", title = "skill" },
    { name = "SkillEffectEditWnd", title = "skill_effect" },
    { name = "SkillUnitEditWnd", title = "skill_unit" },
    { name = "BuffEditWnd", title = "buff", fill = fillBuff },
    { name = "PassiveEditWnd", title = "passive", fill = fillPassive },
    { name = "WeatherEditWnd", title = "weather" },
    { name = "ViewEffectEditWnd", title = "view_effects" },
    { name = "ModelColorEditWnd", title = "model_colour", fill = fillColor },
}

local shownName

local function closeForm()
    forms:CloseForms(shownName or "")
    shownName = nil
end

local function openForm(entry)
    local form = forms:ShowForms(Editor[entry.name], entry.name)
    local fill = entry.fill or showSamples
    shownName = entry.name
    fill(form)
    ui.find(form.SceneObject, "Frame/Close", Api.Button).Clicked = closeForm
end

function onOpen(find)
    local function addButton(name, title, onClick)
        local button = ui.copy(find("Entry"), name)
        ui.find(button, "Label", Api.Label).text = text(title)
        button:Get(Api.Button).Clicked = onClick
    end

    for _, entry in ipairs(FORMS) do
        addButton("Open" .. entry.name, entry.title, function() openForm(entry) end)
    end
    addButton("OpenToast", "toast", function() Editor.WeakTipWnd.Create(text("toast_text")) end)
end

onDestroy = closeForm
