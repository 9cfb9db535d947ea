local ui = require "ui"

local Net = Api.Zelk.Net
local LoginState = Api.Zelk.Login.LoginState
local flow = Api.Zelk.Login.LoginMgr.Instance
local creation = flow:GetAction(LoginState.PlayerCreate)
local game = Api.GameMgr.Instance

local NAME_TEXTS = 20
local FIRST_LEVEL = 1
local FALLBACK_NAME = "Hero"

-- Refusals that another name would overcome. Any other ends the creation.
local BAD_NAME, NAME_TAKEN = 4, 5

local function suggestName()
    local suggestion = Api.LanguageMgr.GetRandomText(NAME_TEXTS)
    nameField.Value = suggestion ~= "" and suggestion or FALLBACK_NAME
    problem.text = ""
end

local function onCreated(reply, name)
    -- The server list is older than the role. Should the login fail, the next try must not create it again.
    local role, server = Api.RoleInfo(), game.currentServer
    role.GpId, role.AreaId = Api.JsonUtility.GetString(reply.JsonData, "gpId"), server.areaId
    role.Name, role.Level = name, FIRST_LEVEL
    server:SetRoleInfo(role)

    self:Close()
    creation:CreateSuccess(reply)
end

local function onRefused(reply)
    if reply.Sc == BAD_NAME or reply.Sc == NAME_TAKEN then
        problem.text = ui.text("sc_" .. reply.Sc)
        return true
    end
    self:Close()
    return creation:CreateFail(reply)
end

local function create()
    local name, server = nameField.Value:match("^%s*(.-)%s*$"), game.currentServer
    -- The field's filter leaves stars in place of a rude word.
    if name == "" or name:find("*", 1, true) then
        problem.text = ui.text("create_unfit_name")
        return
    end

    local command = Net.SocketIOCommand(
        self, Net.NetProtocol.CREATE_GAME_PROFILE, function(reply) onCreated(reply, name) end, onRefused)
    command:AddField("loginId", Api.AccountMgr.Instance.loginId)
    command:AddField("areaId", server.areaId)
    command:AddField("name", name)

    -- Until now there have been only short connections, and the role of an earlier login is not this one.
    local connection = Net.SocketIOManager.Instance
    connection.GpId = nil
    connection:Connect(server.host, server.port)
    connection:Send(command)
end

local function cancel()
    self:Close()
    Net.SocketIOManager.Instance:Close()
    flow:UpdateState(LoginState.Wait)
end

function awake()
    createButton.Clicked = create
    suggestButton.Clicked = suggestName
    closeButton.Clicked = cancel
    nameField:add_Changed(function() problem.text = "" end)
end

function onOpen()
    hint.text = ui.text("create_hint", game.currentServer.areaName)
    suggestName()
    nameField:Focus()
    ui.popIn(frame)
end
