-- An update may come before the text tables, so all that this window says is built in.

local ui = require "ui"

local fileNumber, fileCount

local function megabytes(amount, total) return (total < 1 and "%.2f" or "%.1f"):format(amount) end

function onOpen()
    status.text = ui.builtInText("update_checking")
    size.text, bar.Value = "", 0
end

function setDownloadCountStr(number, count)
    fileNumber, fileCount = number, count
end

function updateProgress(done, total)
    status.text = ui.builtInText("update_downloading", fileNumber, fileCount)
    size.text = ui.builtInText("update_size", megabytes(done, total), megabytes(total, total))
    bar.Value = total > 0 and done / total or 0
end

function setUnZipStr()
    status.text = ui.builtInText("update_unpacking", fileNumber, fileCount)
end
