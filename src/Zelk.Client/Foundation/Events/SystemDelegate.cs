using Zelk.Assets;
using Zelk.Net;

namespace Zelk.Foundation;

/// <summary>The callback types that the client and its scripts share.</summary>
public sealed class SystemDelegate
{
    public delegate void VoidDelegate();
    public delegate void IntDelegate(int t);
    public delegate void FloatDelegate(float t);
    public delegate void StringDelegate(string str);
    public delegate void BoolDelegate(bool b);
    public delegate void DoubleIntDelegate(int param1, int param2);
    public delegate void DoubleFloatDelegate(float param1, float param2);
    public delegate void IntFloatDelegate(int i, float f);
    public delegate void WithParams(object?[]? paramList);

    public delegate void JsonDelegate(JsonValue json);
    public delegate void NetDelegate(NetProtobufResponse response);

    /// <returns>True when it has dealt with the failure, so that the player need not be told.</returns>
    public delegate bool NetFailDelegate(NetProtobufResponse response);

    public delegate bool GetBoolDelegate();
    public delegate float VoidFloatDelegate();
    public delegate T GetValueDelegate<T>();

    public delegate void Callback();
    public delegate void Callback<T1>(T1 arg1);
    public delegate void Callback<T1, T2>(T1 arg1, T2 arg2);
    public delegate void Callback<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3);
}
