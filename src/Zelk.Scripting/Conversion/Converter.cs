using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>Moves the values of one type across the border. Converters are stateless and shared.</summary>
internal abstract class Converter
{
    private static readonly ConcurrentDictionary<Type, Converter> Known = new()
    {
        [typeof(bool)] = new BooleanConverter(),
        [typeof(int)] = new IntegerConverter<int>(Cost.EXACT),
        [typeof(long)] = new IntegerConverter<long>(Cost.CLOSE),
        [typeof(uint)] = new IntegerConverter<uint>(Cost.CLOSE),
        [typeof(ulong)] = new IntegerConverter<ulong>(Cost.RELATED),
        [typeof(short)] = new IntegerConverter<short>(Cost.RELATED),
        [typeof(ushort)] = new IntegerConverter<ushort>(Cost.RELATED),
        [typeof(byte)] = new IntegerConverter<byte>(Cost.RELATED),
        [typeof(sbyte)] = new IntegerConverter<sbyte>(Cost.RELATED),
        [typeof(char)] = new IntegerConverter<char>(Cost.CONVERTED),
        [typeof(double)] = new FloatConverter<double>(Cost.EXACT),
        [typeof(float)] = new FloatConverter<float>(Cost.CLOSE),
        [typeof(decimal)] = new FloatConverter<decimal>(Cost.RELATED),
        [typeof(string)] = new StringConverter(),
        [typeof(byte[])] = new BytesConverter(),
        [typeof(object)] = new AnyConverter(),
        [typeof(Type)] = new TypeConverter(),
        [typeof(LuaTable)] = new ReferenceConverter<LuaTable>(KeraLua.LuaType.Table),
        [typeof(LuaFunction)] = new ReferenceConverter<LuaFunction>(KeraLua.LuaType.Function),
    };

    public static Converter For(Type type) => Known.GetOrAdd(type, Create);

    /// <summary>The <see cref="Cost"/> of reading the value at an absolute index. Changes nothing.</summary>
    public abstract int Match(LuaStack stack, int index);

    public abstract void PushBoxed(LuaStack stack, object value);

    private static Converter Create(Type type) => type switch
    {
        { IsEnum: true } => Make(typeof(EnumConverter<,>), type, type.GetEnumUnderlyingType()),
        { IsSZArray: true } => Make(typeof(ArrayConverter<>), type.GetElementType()!),
        _ when Nullable.GetUnderlyingType(type) is { } inner => Make(typeof(NullableConverter<>), inner),
        _ when type.IsSubclassOf(typeof(MulticastDelegate)) => Make(typeof(DelegateConverter<>), type),
        { GenericTypeArguments: [Type item] } when Takes(type, typeof(List<>), item) =>
            Make(typeof(CollectionConverter<,,>), type, typeof(List<>).MakeGenericType(item), item),
        { GenericTypeArguments: [Type item] } when Takes(type, typeof(HashSet<>), item) =>
            Make(typeof(CollectionConverter<,,>), type, typeof(HashSet<>).MakeGenericType(item), item),
        { GenericTypeArguments: [Type key, Type value] } when Takes(type, typeof(Dictionary<,>), key, value) =>
            Make(typeof(MapConverter<,,>), type, key, value),
        { IsInterface: true, IsVisible: true } => Make(typeof(InterfaceConverter<>), type),
        _ => Make(typeof(ObjectConverter<>), type),
    };

    private static bool Takes(Type type, Type collection, params Type[] arguments) =>
        type.Namespace == collection.Namespace && type.IsAssignableFrom(collection.MakeGenericType(arguments));

    private static Converter Make(Type definition, params Type[] arguments) =>
        (Converter)Activator.CreateInstance(definition.MakeGenericType(arguments))!;
}
