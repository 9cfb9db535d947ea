using System.Numerics;
using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>Any number, rounded once: an integer does not pass through double on its way to float.</summary>
internal sealed class FloatConverter<T>(int cost) : Converter<T>
    where T : struct, IFloatingPoint<T>
{
    public override int Match(LuaStack stack, int index) =>
        stack.TypeAt(index) != LuaType.Number ? Cost.NO_MATCH : stack.IsInteger(index) ? cost + Cost.CONVERTED : cost;

    public override T Read(LuaStack stack, int index) =>
        stack.IsInteger(index) ? T.CreateChecked(stack.IntegerAt(index)) : T.CreateChecked(stack.NumberAt(index));

    public override void Push(LuaStack stack, T value) => stack.PushNumber(double.CreateChecked(value));
}
