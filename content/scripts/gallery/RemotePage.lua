local server = require "server"
local showcase = require "showcase"

local GET_BANNER = 30003
local CACHE_FILE = "Images/Banner.png"

local picture, status, texture

local function show(loaded, remark)
    -- The page may have been left meanwhile.
    if picture.IsDestroyed then return loaded and loaded:Destroy() end

    texture, picture.mainTexture = loaded, loaded
    status.text = loaded and remark or showcase.text("remote_failed")
end

local function download(address)
    -- A cached picture arrives within the call.
    local remark = showcase.text("remote_cached")
    Api.DownloadMgr.Instance:DownloadTexture(address, CACHE_FILE, function(loaded) show(loaded, remark) end)
    remark = showcase.text("remote_fetched", address)
end

function onOpen(find)
    picture, status = find("Picture", Api.TextureWidget), find("Status", Api.Label)
    status.text = showcase.text("remote_waiting")
    server.send(GET_BANNER, {}, function(reply) download(Api.JsonUtility.GetString(reply, "url")) end)
end

function onDestroy()
    if texture then texture:Destroy() end
end
