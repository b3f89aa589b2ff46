using System.Buffers.Binary;

namespace Hatchery.AssetGen.Output;

/// <summary>
/// Writes a macOS icon file (.icns): the "icns" header, then one PNG per icon type, each under its
/// four-letter type and its length (big-endian, the eight header bytes included).
/// </summary>
internal static class IcnsFile
{
    /// <summary>The icon types and the pixel size each holds (the "@2x" types hold twice their point size).</summary>
    public static readonly IReadOnlyList<(string Type, int Pixels)> Types =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic10", 1024), ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>Encodes the PNG given for each type of <see cref="Types"/>, in that order.</summary>
    public static byte[] Encode(IReadOnlyList<byte[]> pngs)
    {
        if (pngs.Count != Types.Count)
        {
            throw new ArgumentException($"an icns file here holds {Types.Count} pictures, not {pngs.Count}");
        }
        int length = 8 + pngs.Sum(png => 8 + png.Length);
        var bytes = new byte[length];
        "icns"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), length);
        int offset = 8;
        for (int i = 0; i < pngs.Count; i++)
        {
            System.Text.Encoding.ASCII.GetBytes(Types[i].Type).CopyTo(bytes, offset);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(offset + 4), 8 + pngs[i].Length);
            pngs[i].CopyTo(bytes, offset + 8);
            offset += 8 + pngs[i].Length;
        }
        return bytes;
    }
}
