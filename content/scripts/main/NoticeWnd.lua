-- The server marks as new what it has published since this device last asked.

local ui = require "ui"

local function close() self:Close() end

local function read(notice)
    heading.text, body.text = notice.title, notice.content
    date.text = os.date(ui.text("notice_date_format"), notice.updateAt)
    page:ScrollToStart()
    notice.isNew = 0
end

local function addRow(notice, index)
    local row = ui.copy(sampleRow, "Notice" .. index)
    local badge, toggle = ui.find(row, "New"), row:Get(Api.Toggle)
    ui.find(row, "Label", Api.Label).text = notice.title
    badge.Active = notice.isNew ~= 0
    toggle.Changed = function(isOn)
        if not isOn then return end
        read(notice)
        badge.Active = false
    end
    toggle.IsOn = index == 0
end

function awake()
    closeButton.Clicked, doneButton.Clicked = close, close
end

function onOpen()
    ui.popIn(frame)
end

function start()
    heading.text = ui.text("notice_none")
    for index, notice in pairs(Api.GameMgr.Instance:GetNoticeList()) do
        addRow(notice, index)
    end
    rows:Arrange()
end
