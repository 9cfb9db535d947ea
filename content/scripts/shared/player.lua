-- The profile of the player who is logged in.

local server = require "server"
local ui = require "ui"

local Json = Api.JsonUtility

local GET_PROFILE = 30001
local WELCOME_PUSH = 50001

local player = { name = "", level = 0, areaName = "" }

local function adopt(profile)
    player.name = Json.GetString(profile, "name")
    player.level = Json.GetInt(profile, "level")
    player.areaName = Json.GetString(profile, "areaName")

    -- A time that has passed, or none, would ask for a new day again and again.
    local nextResetTime = Json.GetLong(profile, "nextResetTime")
    if nextResetTime > Api.GameMgr.CurrentTime then Api.GameMgr.Instance:SetNextResetTime(nextResetTime) end
end

function player.logIn(onReady)
    server.send(GET_PROFILE, {}, function(profile)
        adopt(profile)
        onReady()
    end)
end

server.onPush(WELCOME_PUSH, function(push) ui.tip(Json.GetString(push, "text")) end)

-- A new day may have changed anything, and the profile also says when the next one begins.
server.afterReply(Api.Zelk.Net.NetProtocol.CLEAR_DAILY_INFO, function() server.send(GET_PROFILE, {}, adopt) end)

return player
