using System;
using System.Runtime.CompilerServices;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>Enums are plain integers in Lua, so they compare, combine and serve as keys like any other.</summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T>
    where T : struct, Enum
    where TNumber : struct
{
    public override int Match(LuaStack stack, int index) =>
        Converter<TNumber>.Instance.Match(stack, index) is var cost and not Cost.NO_MATCH
            ? cost + Cost.RELATED
            : Cost.NO_MATCH;

    public override T Read(LuaStack stack, int index) =>
        Unsafe.BitCast<TNumber, T>(Converter<TNumber>.Instance.Read(stack, index));

    public override void Push(LuaStack stack, T value) => stack.Push(Unsafe.BitCast<T, TNumber>(value));
}
