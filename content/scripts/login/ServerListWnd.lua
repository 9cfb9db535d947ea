local ui = require "ui"

local game = Api.GameMgr.Instance

local function describe(role)
    return role and ui.builtInText("server_role", role.Name, role.Level) or ui.builtInText("server_new_player")
end

local function addRow(server)
    local row = ui.copy(sampleRow, server.areaName)
    ui.find(row, "Label", Api.Label).text = server.areaName
    ui.find(row, "Zone", Api.Label).text = server.Area.ZoneName
    ui.find(row, "Role", Api.Label).text = describe(server.roleInfo)
    ui.find(row, "Owned").Active = server.roleInfo ~= nil

    local toggle = row:Get(Api.Toggle)
    toggle.IsOn = server == game.currentServer
    toggle.Clicked = function() game:SetCurrentServer(server) end
end

function awake()
    for _, server in pairs(game:GetServerDic()) do
        addRow(server)
    end
    closeButton.Clicked = function() self:Close() end
    doneButton.Clicked = closeButton.Clicked
end

function onOpen()
    rows:Arrange()
    ui.popIn(frame)
end
