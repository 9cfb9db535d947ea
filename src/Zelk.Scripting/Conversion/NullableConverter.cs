using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>A value or nil.</summary>
internal sealed class NullableConverter<T> : Converter<T?>
    where T : struct
{
    public override int Match(LuaStack stack, int index) =>
        stack.IsNil(index) ? Cost.CLOSE : Converter<T>.Instance.Match(stack, index);

    public override T? Read(LuaStack stack, int index) =>
        stack.IsNil(index) ? null : Converter<T>.Instance.Read(stack, index);

    public override void Push(LuaStack stack, T? value)
    {
        if (value is { } present)
            stack.Push(present);
        else
            stack.PushNil();
    }
}
