using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Binding;

/// <summary>One declaration behind a name: an overload, or a generic method that yields one per call.</summary>
internal interface IOverloadSource
{
    Overload? For(LuaStack stack, int count);
}
