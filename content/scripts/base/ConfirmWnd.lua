local ui = require "ui"

local function offer(button, caption, action)
    ui.find(button, "Label", Api.Label).text = caption
    button.Clicked = ui.closing(self, action)
end

function onOpen(text, onConfirm, canCancel, onCancel, caption)
    message.text = text
    offer(confirmButton, caption or ui.builtInText("ok"), onConfirm)
    offer(cancelButton, ui.builtInText("cancel"), onCancel)
    cancelButton.SceneObject.Active = canCancel
    buttons:Arrange()
    ui.popIn(frame)
end
