local showcase = require "showcase"

local ENTRIES = 24

function onOpen(find)
    local wheel = find("Wheel", Api.RotationList)
    wheel:Init(ENTRIES, showcase.rows(find("Sample")))
    find("Deal", Api.Button).Clicked = function() wheel:ResetList() end
end
