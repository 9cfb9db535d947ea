-- The Lua half of the binding: everything that may raise an error or run a metamethod. See Prelude.cs and Services.cs.
local rootName, find, release, equals, describe, enumerate, advance, overdue = ...

-- Scripts may replace the globals later.
local globals, searchers = _G, package.searchers
local collectgarbage, error, load, pairs, pcall = collectgarbage, error, load, pairs, pcall
local setmetatable, tostring, type = setmetatable, tostring, type
local getinfo, traceback, sort = debug.getinfo, debug.traceback, table.sort
local sethook, create, wrap, protect = debug.sethook, coroutine.create, coroutine.wrap, xpcall

local OWN_SOURCE = getinfo(1, "S").source
local TICKS_PER_COLLECTION = 4
-- Instructions between two counts of a call's work: rare enough to cost nothing, and far finer than the limit.
local INSTRUCTIONS_PER_LOOK = 10000
local OPERATORS = {
    __add = "op_Addition", __sub = "op_Subtraction", __mul = "op_Multiply", __div = "op_Division",
    __mod = "op_Modulus", __lt = "op_LessThan", __le = "op_LessThanOrEqual",
}

local exports = {}

-- Errors

-- Blames the nearest line of script, however many frames of the binding lie between.
local function raise(message)
    local level, frame = 2, getinfo(2, "S")
    while frame and (frame.source == OWN_SOURCE or frame.what == "C") do
        level = level + 1
        frame = getinfo(level, "S")
    end
    error(message, level)
end

exports.Failure = {
    __close = function(failure)
        local message, hasPosition = failure[1], failure[2]
        if hasPosition then error(message, 0) end
        raise(message)
    end,
}

function exports.DescribeError(value)
    if type(value) == "string" then return traceback(value, 2) end

    local ok, text = pcall(tostring, value)
    return traceback(ok and text or "(an error value that has no text)", 2)
end

-- Limit of work

-- A script that never returns would hold the game: past its count of instructions, a call fails as if it had raised an
-- error. Then every instruction fails, so that no frame that catches the error can go on, until the call has returned
-- to the game. The hook counts what the machine runs, so a slow or busy machine fails no call that a fast one passes.
local function guard()
    local late = overdue(INSTRUCTIONS_PER_LOOK)
    if late then
        sethook(guard, "", 1)
        -- The binding's own frames pass on the error of a call within, which names the script that ran late.
        if getinfo(2, "S").source ~= OWN_SOURCE then raise(late) end
        return
    end
    sethook(guard, "", INSTRUCTIONS_PER_LOOK)
end

sethook(guard, "", INSTRUCTIONS_PER_LOOK)

-- A coroutine has hooks of its own, so it takes the guard when it first runs. Its count starts afresh there, and one
-- that ended within its first period would hide its work, so each is counted a period as it starts.
local function guarded(body)
    return function(...)
        sethook(guard, "", overdue(INSTRUCTIONS_PER_LOOK) and 1 or INSTRUCTIONS_PER_LOOK)
        return body(...)
    end
end

function coroutine.create(body) return create(guarded(body)) end
function coroutine.wrap(body) return wrap(guarded(body)) end

-- A message handler runs before its error unwinds, and the error of the limit is raised within the hook, where no hook
-- can stop a handler that runs on: past the limit, the error goes on without it.
function globals.xpcall(body, handler, ...)
    return protect(body, function(message)
        if overdue(0) then return message end
        return handler(message)
    end, ...)
end

-- Managed objects

exports.Userdata = setmetatable({}, { __mode = "v" })

local function iterate(collection)
    local cursor, position = enumerate(collection), -1
    return function()
        position = position + 1
        return advance(cursor, position)
    end
end

function exports.NewMetatable(typeName, takesText, bind)
    local methods, getters, setters, bound = {}, {}, {}, {}

    local function isMember(name)
        if bound[name] then return true end
        if type(name) ~= "string" then return false end

        local method, getter, setter = bind(name)
        if not (method or getter or setter) then return false end
        methods[name], getters[name], setters[name], bound[name] = method, getter, setter, true
        return true
    end

    local function methodOrRaise(name, complaint)
        return isMember(name) and methods[name] or raise(typeName .. complaint)
    end

    -- Text is a key only where an indexer takes text; anywhere else it is a misspelt member.
    local function indexer(name, key)
        local accessor = isMember(name) and (takesText or type(key) ~= "string") and methods[name]
        return accessor or raise(typeName .. " has no member '" .. tostring(key) .. "'")
    end

    local metatable = { __name = typeName, __metatable = false, __gc = release }
    metatable.__eq, metatable.__tostring, metatable.__pairs = equals, describe, iterate

    function metatable.__index(self, key)
        local method = methods[key]
        if method then return method end
        local getter = getters[key]
        if getter then return getter(self) end

        if not isMember(key) then return indexer("get_Item", key)(self, key) end
        return methods[key] or (getters[key] or raise(typeName .. "." .. key .. " cannot be read"))(self)
    end

    function metatable.__newindex(self, key, value)
        if not isMember(key) then return indexer("set_Item", key)(self, key, value) end
        return (setters[key] or raise(typeName .. "." .. key .. " cannot be assigned"))(self, value)
    end

    function metatable.__call(...) return methodOrRaise("()", " cannot be called")(...) end

    function metatable.__len(self) return isMember("Count") and self.Count or self.Length end

    function metatable.__unm(self) return methodOrRaise("op_UnaryNegation", " cannot be negated")(self) end

    for event, name in pairs(OPERATORS) do
        metatable[event] = function(left, right) return methodOrRaise(name, " has no " .. event)(left, right) end
    end
    return metatable
end

local function namespace(prefix)
    return setmetatable({}, {
        __index = function(known, name)
            local path = prefix .. tostring(name)
            local found = find(path) or raise(rootName .. "." .. path .. " is neither a type nor a namespace")
            known[name] = found == true and namespace(path .. ".") or found
            return known[name]
        end,
    })
end

globals[rootName] = namespace("")

-- Tables

function exports.Get(source, key) return source[key] end

function exports.Set(target, key, value) target[key] = value end

function exports.Items(source)
    local items, count = {}, #source
    for i = 1, count do items[i] = source[i] end
    return items, count
end

local function keyOrder(left, right)
    local leftType, rightType = type(left), type(right)
    if leftType ~= rightType then return leftType < rightType end
    if leftType == "number" or leftType == "string" then return left < right end
    return tostring(left) < tostring(right)
end

function exports.SortedEntries(source)
    local keys, values = {}, {}
    for key in pairs(source) do keys[#keys + 1] = key end
    sort(keys, keyOrder)
    for i = 1, #keys do values[i] = source[keys[i]] end
    return keys, values
end

-- Chunks and modules

local function compile(source, name, environment)
    local chunk, problem = load(source, "@" .. name, "bt", environment or globals)
    return chunk or error(problem, 0)
end

function exports.NewChunkTable() return setmetatable({}, { __index = globals }) end

function exports.Run(source, name, environment) return compile(source, name, environment)() end

-- Modules come from package.preload and from the host's loaders, never from whatever lies in the working folder.
for i = #searchers, 2, -1 do searchers[i] = nil end
package.loadlib = nil

function exports.AddLoader(loader)
    searchers[#searchers + 1] = function(name)
        local source, path = loader(name)
        if not source then return "no script '" .. name .. "'" end
        return compile(source, path), path
    end
end

-- A userdata weighs a few bytes whatever it keeps alive, so the collector is driven on even while scripts are idle.
function exports.Collect()
    collectgarbage("step", collectgarbage("count") // TICKS_PER_COLLECTION + 1)
end

return exports
