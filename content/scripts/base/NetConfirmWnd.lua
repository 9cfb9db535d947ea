local ui = require "ui"

function onOpen(text, action, caption)
    message.text = text
    ui.find(confirmButton, "Label", Api.Label).text = caption or ui.builtInText("ok")
    confirmButton.Clicked = function()
        self:Close()
        if action then action() end
    end
    ui.popIn(frame)
end
