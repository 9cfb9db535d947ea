-- The profile of the player who is logged in.

local server = require "server"
local ui = require "ui"

local Json = Api.JsonUtility

local GET_PROFILE = 30001
local WELCOME_PUSH = 50001

--- nextResetTime is nil until a profile has named it.
local player = { name = "", level = 0, areaName = "" }

local function adopt(profile)
    player.name = Json.GetString(profile, "name", player.name)
    player.level = Json.GetInt(profile, "level", player.level)
    player.areaName = Json.GetString(profile, "areaName", player.areaName)

    -- A time that has passed, or none, would ask for a new day again and again.
    local nextResetTime = Json.GetLong(profile, "nextResetTime")
    player.nextResetTime = nextResetTime > Api.GameMgr.CurrentTime and nextResetTime or nil
    if player.nextResetTime then Api.GameMgr.Instance:SetNextResetTime(nextResetTime) end
end

--- The profile is a command of the sample's own. Where a server has none, what the server list said will do.
function player.logIn(onReady)
    local area = Api.GameMgr.Instance.currentServer
    local role = area.roleInfo or Api.RoleInfo()
    player.name, player.level, player.areaName = role.Name, role.Level, area.areaName
    player.nextResetTime = nil

    -- A refusal is told by the client, and the player comes in all the same.
    server.send(GET_PROFILE, {}, function(profile)
        adopt(profile)
        onReady()
    end, function() onReady() end)
end

server.onPush(WELCOME_PUSH, function(push) ui.tip(Json.GetString(push, "text")) end)

-- A new day may have changed anything, and the profile also says when the next one begins.
server.afterReply(Api.Zelk.Net.NetProtocol.CLEAR_DAILY_INFO, function() server.send(GET_PROFILE, {}, adopt) end)

return player
