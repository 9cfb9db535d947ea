using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>Gathers the last arguments of a call into a <c>params</c> array.</summary>
internal interface IRestConverter
{
    int MatchRest(LuaStack stack, int first, int last);
}
