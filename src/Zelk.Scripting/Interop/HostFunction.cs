namespace Zelk.Scripting.Interop;

/// <summary>Managed code that a script calls: reads its arguments, pushes its results and counts them.</summary>
internal delegate int HostFunction(LuaStack stack);
