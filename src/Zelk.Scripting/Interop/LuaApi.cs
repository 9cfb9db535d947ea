using System.Runtime.InteropServices;
using KeraLua;

namespace Zelk.Scripting.Interop;

/// <summary>The part of the virtual machine's C interface that cannot raise a Lua error.</summary>
/// <remarks>
/// A Lua error is a long jump, and one that crosses a managed frame corrupts the runtime. So nothing that can run a
/// metamethod is imported here: such work is done by the prelude, inside <see cref="lua_pcallk"/>. A function may skip
/// the GC transition only if it never starts Lua's collector, whose finalizers call back into managed code.
/// </remarks>
internal static unsafe class LuaApi
{
    public const int REGISTRY = (int)LuaRegistry.Index;
    public const int FIRST_UPVALUE = REGISTRY - 1;
    public const int ALL_RESULTS = -1;

    private const string LIBRARY = "lua54";

    [DllImport(LIBRARY), SuppressGCTransition] public static extern int lua_gettop(nint state);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern void lua_settop(nint state, int index);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern int lua_checkstack(nint state, int count);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern void lua_pushvalue(nint state, int index);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern void lua_copy(nint state, int from, int to);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern LuaType lua_type(nint state, int index);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern int lua_isinteger(nint state, int index);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern int lua_toboolean(nint state, int index);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern long lua_tointegerx(nint state, int index, int* ok);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern double lua_tonumberx(nint state, int at, int* ok);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern void* lua_touserdata(nint state, int index);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern nint lua_topointer(nint state, int index);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern void lua_pushnil(nint state);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern void lua_pushboolean(nint state, int value);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern void lua_pushinteger(nint state, long value);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern void lua_pushnumber(nint state, double value);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern void lua_pushlightuserdata(nint state, nint value);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern ulong lua_rawlen(nint state, int index);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern LuaType lua_rawget(nint state, int index);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern LuaType lua_rawgeti(nint state, int index, long n);
    [DllImport(LIBRARY), SuppressGCTransition] public static extern int lua_getmetatable(nint state, int index);

    [DllImport(LIBRARY)] public static extern int lua_setmetatable(nint state, int index);
    [DllImport(LIBRARY)] public static extern void lua_rawseti(nint state, int index, long n);
    [DllImport(LIBRARY)] public static extern void lua_createtable(nint state, int items, int fields);
    [DllImport(LIBRARY)] public static extern void* lua_newuserdatauv(nint state, nuint size, int userValues);
    [DllImport(LIBRARY)] public static extern byte* lua_tolstring(nint state, int index, nuint* length);
    [DllImport(LIBRARY)] public static extern byte* lua_pushlstring(nint state, byte* text, nuint length);
    [DllImport(LIBRARY)] public static extern void lua_toclose(nint state, int index);
    [DllImport(LIBRARY)] public static extern int luaL_ref(nint state, int table);
    [DllImport(LIBRARY)] public static extern void luaL_unref(nint state, int table, int reference);

    [DllImport(LIBRARY)]
    public static extern void lua_pushcclosure(nint state, delegate* unmanaged<nint, int> function, int upvalues);

    [DllImport(LIBRARY)]
    public static extern LuaStatus lua_pcallk(nint state, int args, int results, int handler, nint context, nint next);
}
