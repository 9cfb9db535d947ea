local drag, status

function onOpen(find)
    drag, status = find("Map", Api.Draggable), find("Status", Api.Label)
end

function lateUpdate()
    -- The zoom can keep a picture covering the screen, but this one has only its page to cover.
    drag:Restrict(true)
    status.text = ("%.0f %%"):format(drag.Transform.LocalScale.x * 100)
end
