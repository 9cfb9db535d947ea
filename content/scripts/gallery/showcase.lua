-- What the pages of the gallery share: their texts, the cast that fills their lists, and rows to show it in.

local ui = require "ui"

local showcase = {
    cast = {
        "knight", "ranger", "mage", "cleric", "rogue", "berserker",
        "goblin", "skeleton", "orc", "shaman", "slime", "demon",
    },
}

function showcase.text(key, ...)
    return ui.text("gallery_" .. key, ...)
end

--- Makes the function that a page's onOpen receives: it finds a part by its name alone, or that part's component.
function showcase.finder(page)
    return function(name, type)
        local found = page.Transform:FindBelow(name) or error(("%s has no %s"):format(page.Name, name), 2)
        return type and found:Get(type) or found.SceneObject
    end
end

--- Entries count from 0, and go through the cast again and again.
function showcase.member(index)
    return showcase.cast[index % #showcase.cast + 1]
end

function showcase.nameOf(index)
    return showcase.text(showcase.member(index))
end

--- Shows an entry on a Card or a Line.
function showcase.fill(object, index)
    ui.find(object, "Portrait", Api.SpriteWidget).Sprite = showcase.member(index)
    ui.find(object, "Name", Api.Label).text = showcase.nameOf(index)
    ui.find(object, "Number", Api.Label).text = showcase.text("number", index + 1)
end

local function init(row, index) showcase.fill(row.go, index) end

--- A copy of the sample, as a row for any of the lists that pool theirs.
function showcase.row(sample)
    return { go = ui.copy(sample, "Row"), init = init }
end

--- The factory of such rows.
function showcase.rows(sample)
    return function() return showcase.row(sample) end
end

return showcase
