local showcase = require "showcase"

-- Each press of the button shows the next of these, so that both labels can be seen growing and shrinking.
local SIZES = { "short", "medium", "long" }

function onOpen(find)
    local free, tall = find("Free", Api.Label), find("Tall", Api.Label)
    local shown = 0

    local function show()
        local size = SIZES[shown % #SIZES + 1]
        free.text = showcase.text("layout_free_" .. size)
        tall.text = showcase.text("layout_tall_" .. size)
    end

    show()
    find("Change", Api.Button).Clicked = function()
        shown = shown + 1
        show()
    end
end
