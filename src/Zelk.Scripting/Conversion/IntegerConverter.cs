using System.Numerics;
using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>Whole numbers that fit the type. An unsigned 64-bit value keeps its bits.</summary>
internal sealed class IntegerConverter<T>(int cost) : Converter<T>
    where T : struct, IBinaryInteger<T>
{
    public override int Match(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Number || !stack.TryIntegerAt(index, out long value))
            return Cost.NO_MATCH;
        if (long.CreateTruncating(T.CreateTruncating(value)) != value)
            return Cost.NO_MATCH;

        return stack.IsInteger(index) ? cost : cost + Cost.CONVERTED;
    }

    public override T Read(LuaStack stack, int index) => T.CreateTruncating(stack.IntegerAt(index));

    public override void Push(LuaStack stack, T value) => stack.PushInteger(long.CreateTruncating(value));
}
