local showcase = require "showcase"

function onOpen(find)
    local prize = find("Prize")
    local function draw()
        showcase.fill(prize, math.random(0, #showcase.cast - 1))
        prize.Active = false
        prize.Active = true
    end

    draw()
    find("Draw", Api.Button).Clicked = draw
end
