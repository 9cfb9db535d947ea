using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>The typed half of a converter, which boxes nothing.</summary>
internal abstract class Converter<T> : Converter
{
    public static Converter<T> Instance => Cache.Value;

    /// <summary>Reads a value that <see cref="Converter.Match"/> has accepted.</summary>
    public abstract T Read(LuaStack stack, int index);

    public abstract void Push(LuaStack stack, T value);

    public sealed override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);

    // Apart from the converter's own class, so that making a converter never asks for one.
    private static class Cache
    {
        public static readonly Converter<T> Value = (Converter<T>)For(typeof(T));
    }
}
