using System.Text;

namespace Solvaren.Engine.Assets;

/// <summary>A file's content: UTF-8 text or any other bytes.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public TextAsset(string text)
        : this(Encoding.UTF8.GetBytes(text))
    {
    }

    private TextAsset()
        : this([])
    {
    }

    [field: Stored]
    public byte[] Bytes { get; private set; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);
}
