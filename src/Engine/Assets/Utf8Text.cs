using System.Text;

namespace Engine.Assets;

/// <summary>Authored text must be UTF-8: a byte that is not stops the load with the file and where the byte is.</summary>
internal static class Utf8Text
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void Check(ReadOnlySpan<byte> bytes, string file)
    {
        if (System.Text.Unicode.Utf8.IsValid(bytes)) return;
        var offset = 0;
        while (offset < bytes.Length)
        {
            if (System.Text.Rune.DecodeFromUtf8(bytes[offset..], out _, out var consumed) != System.Buffers.OperationStatus.Done) break;
            offset += consumed;
        }

        var line = 1 + bytes[..offset].Count((byte)'\n');
        throw new AssetLoadException(file, $"the byte 0x{bytes[offset]:X2} at offset {offset} (line {line}) is not UTF-8: save the file as UTF-8");
    }

    /// <summary>The text, without a leading byte-order mark.</summary>
    public static string Decode(byte[] bytes, string file)
    {
        Check(bytes, file);
        var text = Strict.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }
}
