using System.Text;

namespace Zelk.Engine.Scenes;

/// <summary>The content of a file, as bytes or as text.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    private const char BYTE_ORDER_MARK = '\uFEFF';

    public TextAsset(string text) : this(Encoding.UTF8.GetBytes(text))
    {
    }

    public byte[] Bytes => bytes;

    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart(BYTE_ORDER_MARK);
}
