local MOVIE = "Movies/Dawn.webp"

local function player(mayBeSkipped)
    return function() Api.UIVideoPlayer.Play(MOVIE, mayBeSkipped) end
end

function onOpen(find)
    find("Poster", Api.Listener).Clicked = player(true)
    find("Play", Api.Button).Clicked = player(true)
    find("PlayThrough", Api.Button).Clicked = player(false)
end
