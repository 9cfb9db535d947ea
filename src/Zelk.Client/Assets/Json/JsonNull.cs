namespace Zelk.Assets;

/// <summary>What every read answers that finds nothing. Unlike a member holding null, it reads as 0 or false.</summary>
public sealed class JsonNull : JsonValue
{
    private static readonly JsonNull instance_ = new();

    private JsonNull() : base(null)
    {
    }

    public static JsonNull GetInstance() => instance_;

    public override int GetLength() => 0;

    public override ulong GetULong() => 0;

    public override long GetLong() => 0;

    public override int GetInt() => 0;

    public override float GetFloat() => 0;

    public override double GetDouble() => 0;

    public override bool GetBoolean() => false;
}
