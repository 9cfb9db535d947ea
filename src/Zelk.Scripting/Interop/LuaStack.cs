using System;
using System.Text;
using KeraLua;
using Zelk.Scripting.Binding;
using Zelk.Scripting.Conversion;
using static Zelk.Scripting.Interop.LuaApi;

namespace Zelk.Scripting.Interop;

/// <summary>The value stack of one Lua thread. None of its operations runs script code or raises a Lua error.</summary>
internal readonly unsafe struct LuaStack(LuaEnvironment environment, nint state)
{
    /// <summary>The slots that pushing or reading one value may use on the way.</summary>
    private const int WORKING_SLOTS = 8;
    private const int SHORT_TEXT_BYTES = 256;

    public LuaEnvironment Environment => environment;

    public nint State => state;

    public int Top => lua_gettop(state);

    public void CutTo(int top) => lua_settop(state, top);

    public void Reserve(int values)
    {
        if (lua_checkstack(state, values + WORKING_SLOTS) == 0)
            throw new LuaException("stack overflow");
    }

    public void Pop(int count = 1) => lua_settop(state, -count - 1);

    /// <summary>Drops the value under the topmost one.</summary>
    public void RemoveSecond()
    {
        lua_copy(state, -1, -2);
        Pop();
    }

    public LuaType TypeAt(int index) => lua_type(state, index);

    public bool IsNil(int index) => TypeAt(index) <= LuaType.Nil;

    public bool IsInteger(int index) => lua_isinteger(state, index) != 0;

    public bool BooleanAt(int index) => lua_toboolean(state, index) != 0;

    public long IntegerAt(int index) => lua_tointegerx(state, index, null);

    /// <summary>Reads an integer, or a float that has no fraction.</summary>
    public bool TryIntegerAt(int index, out long value)
    {
        int isWhole;
        value = lua_tointegerx(state, index, &isWhole);
        return isWhole != 0;
    }

    public double NumberAt(int index) => lua_tonumberx(state, index, null);

    /// <summary>The bytes of a string, valid while it is on the stack. A number is turned into one in place.</summary>
    public ReadOnlySpan<byte> BytesAt(int index)
    {
        nuint length;
        byte* bytes = lua_tolstring(state, index, &length);
        return new ReadOnlySpan<byte>(bytes, checked((int)length));
    }

    public string TextAt(int index) => Encoding.UTF8.GetString(BytesAt(index));

    /// <summary>The managed object that a userdata stands for; null for any other value.</summary>
    public object? ObjectAt(int index) => environment.Objects.At(this, index);

    public int RawLengthAt(int index) => (int)lua_rawlen(state, index);

    public bool HasMetatable(int index)
    {
        if (lua_getmetatable(state, index) == 0)
            return false;

        Pop();
        return true;
    }

    /// <summary>Names the value's type for an error message.</summary>
    public string Describe(int index) => TypeAt(index) switch
    {
        LuaType.None => "nil",
        LuaType.Number => FormattableString.Invariant($"number {NumberAt(index)}"),
        LuaType.UserData when ObjectAt(index) is BoundType bound => $"type {TypeName.Of(bound.Type)}",
        LuaType.UserData when ObjectAt(index) is { } value => TypeName.Of(value.GetType()),
        var type => type.ToString().ToLowerInvariant(),
    };

    public void PushNil() => lua_pushnil(state);

    public void PushBoolean(bool value) => lua_pushboolean(state, value ? 1 : 0);

    public void PushInteger(long value) => lua_pushinteger(state, value);

    public void PushNumber(double value) => lua_pushnumber(state, value);

    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* first = bytes)
            lua_pushlstring(state, first, (nuint)bytes.Length);
    }

    public void PushText(string text)
    {
        Span<byte> buffer = stackalloc byte[SHORT_TEXT_BYTES];
        bool isShort = Encoding.UTF8.TryGetBytes(text, buffer, out int length);
        PushBytes(isShort ? buffer[..length] : Encoding.UTF8.GetBytes(text));
    }

    public void PushCopy(int index) => lua_pushvalue(state, index);

    public void PushNewTable() => lua_createtable(state, 0, 0);

    public LuaType PushRawItem(int table, long position) => lua_rawgeti(state, table, position);

    public LuaType PushRawField(int table, string key)
    {
        PushText(key);
        return lua_rawget(state, table);
    }

    public void PushRegistered(int reference) => lua_rawgeti(state, REGISTRY, reference);

    /// <summary>Pops a value and keeps it alive in the registry until <see cref="Unregister"/>.</summary>
    public int Register() => luaL_ref(state, REGISTRY);

    public void Unregister(int reference) => luaL_unref(state, REGISTRY, reference);

    public void Push<T>(T value) => Converter<T>.Instance.Push(this, value);

    /// <summary>Converts the value at an absolute index, or throws if it is no <typeparamref name="T"/>.</summary>
    public T Read<T>(int index, string what)
    {
        Converter<T> converter = Converter<T>.Instance;
        return converter.Match(this, index) != Cost.NO_MATCH
            ? converter.Read(this, index)
            : throw new LuaException($"bad {what}: expected {TypeName.Of(typeof(T))}, got {Describe(index)}");
    }

    public T? ReadOrDefault<T>(int index, string what) => IsNil(index) ? default : Read<T>(index, what);
}
