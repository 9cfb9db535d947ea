local showcase = require "showcase"

function onOpen(find)
    local status, pokes = find("Status", Api.Label), 0
    status.text = showcase.text("tap_status", pokes)
    find("Target", Api.Button).Clicked = function()
        pokes = pokes + 1
        status.text = showcase.text("tap_status", pokes)
    end
end
