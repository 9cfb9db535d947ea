local ui = require "ui"

function onOpen(text, action, caption)
    message.text = text
    ui.find(confirmButton, "Label", Api.Label).text = caption or ui.builtInText("ok")
    confirmButton.Clicked = ui.closing(self, action)
    ui.popIn(frame)
end
