local ui = require "ui"

function onOpen(onResume, onRetreat)
    resumeButton.Clicked = ui.closing(self, onResume)
    closeButton.Clicked = resumeButton.Clicked
    retreatButton.Clicked = ui.closing(self, onRetreat)
    ui.popIn(frame)
end
