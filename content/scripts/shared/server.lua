-- The long connection. The client blocks the input until a reply comes, and shows a refusal by itself.

local LuaHelper = Api.LuaHelper

local server = {}

--- onReply gets the reply's JSON. With an onRefused, a refusal goes to that instead of the player.
function server.send(code, fields, onReply, onRefused)
    local command = Api.Zelk.Net.SocketIOCommand(code, function(reply) onReply(reply.JsonData) end)
    command.failCallback = onRefused and function()
        onRefused()
        return true
    end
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
