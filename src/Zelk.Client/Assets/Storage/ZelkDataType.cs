namespace Zelk.Assets;

/// <summary>The kind of data in a stored file.</summary>
public enum ZelkDataType
{
    Protobuf,
    JSON,
    Text,

    /// <summary>Raw bytes: only read, never encrypted, and no extension is added to the path.</summary>
    BinaryAsset,
}
