function awake()
    closeButton.Clicked = function() self:Close() end
end

function onOpen(text)
    report.text = text
    view:ScrollToStart()
end
