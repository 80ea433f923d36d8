using System.Text;

namespace Marquee.Desktop.Window;

/// <summary>
/// One line of text as Raylib's text calls take it: UTF-8 with a closing zero, written into a buffer kept from frame
/// to frame, so drawing a line every frame allocates nothing once the longest line has been seen.
/// </summary>
internal sealed class Utf8Line
{
    /// <summary>Bytes made room for at first: any menu line fits.</summary>
    private const int InitialBytes = 256;

    private byte[] _bytes = new byte[InitialBytes];
    private int _length;

    /// <summary>The text written so far, without the closing zero.</summary>
    public ReadOnlySpan<byte> Text => _bytes.AsSpan(0, _length);

    /// <summary>The text and its closing zero, for a pointer to be taken.</summary>
    public ReadOnlySpan<byte> Terminated
    {
        get
        {
            _bytes[_length] = 0;
            return _bytes.AsSpan(0, _length + 1);
        }
    }

    public Utf8Line Clear()
    {
        _length = 0;
        return this;
    }

    /// <summary>Adds <paramref name="text"/>; broken surrogates come out as the replacement character.</summary>
    public Utf8Line Append(ReadOnlySpan<char> text)
    {
        // One byte more than the text can need keeps room for the closing zero.
        var need = _length + Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (need > _bytes.Length)
            Array.Resize(ref _bytes, Math.Max(need, _bytes.Length * 2));
        _length += Encoding.UTF8.GetBytes(text, _bytes.AsSpan(_length));
        return this;
    }
}
