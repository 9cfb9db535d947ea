namespace Battle.Server;

/// <summary>The shared node for what is missing, so that a chain of reads needs no checks.</summary>
public sealed class JsonNull : Json
{
    private static readonly JsonNull instance_ = new();

    private JsonNull() : base(null) { }

    public static JsonNull GetInstance() => instance_;

    public override int GetLength() => 0;
}
