local showcase = require "showcase"

function onOpen(find)
    local list, status = find("Rows", Api.UIInfiniteScroller), find("Status", Api.Label)
    local made, destroyed = 0, 0
    local function showStatus() status.text = showcase.text("infinite_status", made, destroyed) end

    list.onAddItemEventHandler = function(row, index)
        showcase.fill(row, index)
        made = made + 1
        showStatus()
    end
    list.onDragDelItemEventHandler = function()
        destroyed = destroyed + 1
        showStatus()
    end

    list:Reposition()
    find("Restart", Api.Button).Clicked = function()
        made, destroyed = 0, 0
        list:Reposition()
    end
end
