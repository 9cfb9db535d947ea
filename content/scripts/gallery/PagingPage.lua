local showcase = require "showcase"
local ui = require "ui"

local SPELLS = { "meteor", "frost", "mend", "thunder", "warcry", "aegis" }
local LIT, UNLIT = Api.Color.Parse("#F2CE7A"), Api.Color.Parse("#2C437C")

local dots = {}

local function addPage(sample, spell)
    local page = ui.copy(sample, spell)
    ui.find(page, "Picture", Api.SpriteWidget).Sprite = spell
    ui.find(page, "Name", Api.Label).text = showcase.text(spell)
    ui.find(page, "Words", Api.Label).text = showcase.text(spell .. "_hint")
end

local function lightDot(page)
    for number, dot in ipairs(dots) do
        dot.Color = number == page + 1 and LIT or UNLIT
    end
end

function onOpen(find)
    for number, spell in ipairs(SPELLS) do
        addPage(find("Sample"), spell)
        dots[number] = ui.copy(find("Dot")):Get(Api.Widget)
    end
    find("View", Api.CenterChildScrollView):InitView(lightDot, find("View", Api.Grid).CellSize.y, #SPELLS)
end
