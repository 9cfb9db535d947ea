local showcase = require "showcase"
local ui = require "ui"

function onOpen(find)
    local centring, sample, chosen = find("Cards", Api.MyCenterOnChild), find("Sample"), find("Chosen", Api.Label)
    local last = #showcase.cast - 1
    centring.Centered = function(card) chosen.text = showcase.nameOf(card.Transform.Index) end

    for index = 0, last do
        local card = ui.copy(sample, showcase.member(index))
        showcase.fill(card, index)
        card:Get(Api.Listener).Clicked = function() centring:CenterOn(card.Transform) end
    end

    -- Children are centred by their place, so the sample must not hold one.
    sample:DestroyNow()
    find("Cards", Api.Grid):Arrange()
    centring:CenterByIndex(1)

    find("First", Api.Button).Clicked = function() centring:CenterByIndex(0) end
    find("Last", Api.Button).Clicked = function() centring:CenterByIndex(last) end
end
