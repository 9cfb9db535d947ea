local showcase = require "showcase"

local VERSE_LENGTH = 5

function onOpen(find)
    local columns, motto = find("Poem", Api.LabelVertical), showcase.text("labels_motto")
    find("Poem", Api.Label).text = columns:StringVertical(showcase.text("labels_poem"), VERSE_LENGTH)
    find("Motto", Api.Label).text = columns:StringVertical(motto, utf8.len(motto)):gsub("\n$", "")
end
