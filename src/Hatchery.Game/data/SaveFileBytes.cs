using System.Text;

namespace Hatchery.Game.Data;

/// <summary>
/// Reads the bytes and the text of a save file one way for start-up, import and backups, so all
/// three take or refuse the same files. Only a regular file that is not a link is opened, and
/// only up to <see cref="MaxBytes"/>. The text is UTF-8, or UTF-16 or UTF-32 when a byte-order
/// mark says so (an editor's "Unicode" save); bytes that are not text in that encoding refuse the file.
/// </summary>
internal static class SaveFileBytes
{
    /// <summary>Far more than any real save (a full board is a few hundred KB); a larger file is not one of ours.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    public const string TooLarge = "it is larger than 16 MB, far too large to be a save";

    public const string NotText = "it is not a text file";

    private static readonly Encoding strictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// True with the whole file when <paramref name="path"/> is a regular file within the size
    /// bound; otherwise false with the reason (a missing file included).
    /// </summary>
    public static bool TryRead(string path, out byte[] bytes, out string problem)
    {
        bytes = [];
        try
        {
            switch (SaveFileKind.Of(path))
            {
                case SaveFileKind.Kind.Missing:
                    problem = "there is no file " + path;
                    return false;
                case SaveFileKind.Kind.NotRegular:
                    problem = path + " is not a plain file";
                    return false;
            }

            if (new FileInfo(path).Length > MaxBytes)
            {
                problem = TooLarge;
                return false;
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0, FileOptions.None);
            if (stream.Length > MaxBytes)
            {
                problem = TooLarge;
                return false;
            }

            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            problem = string.Empty;
            return true;
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            problem = "it could not be read (" + e.Message + ")";
            return false;
        }
    }

    /// <summary>The text of the bytes, its byte-order mark left out; false when they are not text.</summary>
    public static bool TryDecode(byte[] bytes, out string text)
    {
        var (encoding, markLength) = EncodingOf(bytes);
        try
        {
            text = encoding.GetString(bytes, markLength, bytes.Length - markLength);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = string.Empty;
            return false;
        }
    }

    private static (Encoding Encoding, int MarkLength) EncodingOf(ReadOnlySpan<byte> bytes) => bytes switch
    {
        [0xEF, 0xBB, 0xBF, ..] => (strictUtf8, 3),
        [0xFF, 0xFE, 0x00, 0x00, ..] => (new UTF32Encoding(bigEndian: false, byteOrderMark: false, throwOnInvalidCharacters: true), 4),
        [0x00, 0x00, 0xFE, 0xFF, ..] => (new UTF32Encoding(bigEndian: true, byteOrderMark: false, throwOnInvalidCharacters: true), 4),
        [0xFF, 0xFE, ..] => (new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true), 2),
        [0xFE, 0xFF, ..] => (new UnicodeEncoding(bigEndian: true, byteOrderMark: false, throwOnInvalidBytes: true), 2),
        _ => (strictUtf8, 0),
    };
}
