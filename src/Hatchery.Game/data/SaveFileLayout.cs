using System.Text;

namespace Hatchery.Game.Data;

/// <summary>
/// The bytes of one save file as they go to disk (UTF-8, no byte-order mark), laid out in a buffer
/// that is kept from one save to the next: once it has grown to the size of the store, writing a
/// save allocates no text of the file's size. Characters that cannot be encoded (a lone half of a
/// surrogate pair) become the replacement character, as the encoder writes them everywhere.
/// </summary>
internal sealed class SaveFileLayout
{
    private static readonly Encoding utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private byte[] bytes = new byte[16 * 1024];
    private int length;

    /// <summary>The bytes laid out since the last <see cref="Clear"/>.</summary>
    public ReadOnlySpan<byte> Bytes => bytes.AsSpan(0, length);

    public void Clear() => length = 0;

    /// <summary>Adds <paramref name="text"/>, encoded.</summary>
    public void Append(ReadOnlySpan<char> text)
    {
        var most = utf8.GetMaxByteCount(text.Length);
        if (length + most > bytes.Length)
        {
            Array.Resize(ref bytes, Math.Max(length + most, bytes.Length * 2));
        }

        length += utf8.GetBytes(text, bytes.AsSpan(length));
    }

    /// <summary>Adds one character of the ASCII range.</summary>
    public void Append(char ascii)
    {
        if (length == bytes.Length)
        {
            Array.Resize(ref bytes, bytes.Length * 2);
        }

        bytes[length++] = (byte)ascii;
    }
}
