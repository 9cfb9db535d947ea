-- Between the client's JSON trees and plain tables.

local JsonValue = Api.JsonValue

local json = {}

--- Objects and arrays become tables, and null becomes nil.
function json.toTable(tree)
    local result = {}
    if tree:IsObject() then
        for _, key in pairs(tree:GetKeys()) do
            result[key] = json.toTable(tree:Get(key))
        end
    elseif tree:IsArray() then
        for index = 1, tree:GetLength() do
            result[index] = json.toTable(tree:Get(index - 1))
        end
    else
        return tree.Value
    end
    return result
end

function json.parse(text)
    return json.toTable(Api.JsonUtility.ToObject(text))
end

local OBJECT = {}

--- Marks a table as an object although its keys are numbers.
function json.object(members)
    return setmetatable(members, OBJECT)
end

local function isArray(value)
    return getmetatable(value) ~= OBJECT and (value[1] ~= nil or next(value) == nil)
end

--- The members of an object come in the order of their keys.
function json.fromTable(value)
    if type(value) ~= "table" then return value end

    local keys = {}
    for key in pairs(value) do
        keys[#keys + 1] = key
    end
    table.sort(keys)

    local tree = isArray(value) and JsonValue.Array() or JsonValue.Object()
    for _, key in ipairs(keys) do
        local member = json.fromTable(value[key])
        if tree:IsArray() then tree:Add(member) else tree:Add(tostring(key), member) end
    end
    return tree
end

return json
