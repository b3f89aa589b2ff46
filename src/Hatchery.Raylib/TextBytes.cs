using System.Runtime.CompilerServices;
using System.Text;

namespace Hatchery.Raylib;

/// <summary>
/// Zero-terminated UTF-8 copies of the strings handed to the native text functions, kept per
/// string instance. Labels hold on to their strings between changes, so an unchanged label is
/// encoded once and drawing it every frame allocates nothing.
/// </summary>
public static class TextBytes
{
    private static readonly ConditionalWeakTable<string, byte[]> cache = [];

    /// <summary>The encoded bytes of the text, ending in a zero byte.</summary>
    public static byte[] Of(string text)
    {
        if (cache.TryGetValue(text, out var bytes))
        {
            return bytes;
        }

        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        cache.AddOrUpdate(text, bytes);
        return bytes;
    }
}
