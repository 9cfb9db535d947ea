-- The long connection. The client blocks the input until a reply comes, and shows a refusal by itself.

local LuaHelper = Api.LuaHelper

local server = {}

--- onReply gets the reply's JSON. An onRefused learns of a refusal, which the player is then told of, unless onRefused
--- returns true because it has told the player itself.
function server.send(code, fields, onReply, onRefused)
    local command = Api.Zelk.Net.SocketIOCommand(code, function(reply) onReply(reply.JsonData) end)
    command.failCallback = onRefused and function(reply) return onRefused(reply) == true end
    for key, value in pairs(fields) do
        command:AddField(key, value)
    end
    LuaHelper.SendCommand(command)
end

--- The handler gets the push's JSON.
server.onPush = LuaHelper.AddNetHandler

--- For the replies to what the client sends by itself.
function server.afterReply(code, handler)
    Api.Zelk.Net.NetReceiveManager.Instance:AddReceiveCallback(function(received)
        if received == code then handler() end
    end)
end

return server
