/*
 * Gives Content a picture's pixel size from the file's first 24 bytes, without decoding the image.
 */
using System.Buffers.Binary;

namespace Hatchery.Engine.Assets;

/// <summary>Reads a PNG's pixel size from its header, so the engine knows sprite sizes without decoding.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) ReadSize(string path)
    {
        // Holds 8 signature bytes, 4 of chunk length, 4 of chunk type, then 4 each of width and
        // height.
        Span<byte> head = stackalloc byte[24];
        using (var stream = File.OpenRead(path))
        {
            // With the flag false, a short file gives a smaller count instead of an
            // EndOfStreamException.
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
            {
                throw new ContentException($"{path}: too short to be a PNG picture");
            }
        }

        if (!head[..8].SequenceEqual(Signature) || head[12] != (byte)'I' || head[13] != (byte)'H')
        {
            throw new ContentException($"{path}: not a PNG picture");
        }

        // PNG integers are big-endian: bytes 00 00 01 00 give 256.
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }
}
