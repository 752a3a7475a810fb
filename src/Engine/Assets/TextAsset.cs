using System.Text;

namespace Engine;

/// <summary>A packed text or data file: its bytes as stored, and its text decoded on first use (UTF-8 unless a byte-order mark says otherwise).</summary>
public sealed class TextAsset
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        _bytes = bytes;
    }

    public TextAsset(string name, string text) : this(name, Encoding.UTF8.GetBytes(text)) => _text = text;

    public string name { get; }

    /// <summary>A copy of the stored bytes.</summary>
    public byte[] bytes => (byte[])_bytes.Clone();

    public string text
    {
        get
        {
            if (_text is null)
            {
                using var reader = new StreamReader(new MemoryStream(_bytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
                _text = reader.ReadToEnd();
            }
            return _text;
        }
    }

    public override string ToString() => text;
}
