namespace Roadworthy.Engine;

/// <summary>
/// Some JSON writers (Python's, for one) put NaN and Infinity in a file as bare words, which JSON does not allow.
/// Read as null instead, they cost the one value rather than the whole file.
/// </summary>
internal static class NonFiniteLiterals
{
    static readonly byte[][] Words = ["-Infinity"u8.ToArray(), "Infinity"u8.ToArray(), "NaN"u8.ToArray()];

    /// <summary>The text with each such word outside strings made null, or null when it holds none.</summary>
    public static byte[]? AsNulls(ReadOnlySpan<byte> json)
    {
        MemoryStream? output = null;
        int copied = 0;
        bool inString = false, escaped = false;
        for (int i = 0; i < json.Length; i++)
        {
            byte b = json[i];
            if (inString)
            {
                if (escaped) escaped = false;
                else if (b == '\\') escaped = true;
                else if (b == '"') inString = false;
                continue;
            }
            if (b == '"')
            {
                inString = true;
                continue;
            }
            foreach (var word in Words)
            {
                if (!json[i..].StartsWith(word)) continue;
                output ??= new MemoryStream(json.Length);
                output.Write(json[copied..i]);
                output.Write("null"u8);
                i += word.Length - 1;
                copied = i + 1;
                break;
            }
        }
        if (output == null) return null;
        output.Write(json[copied..]);
        return output.ToArray();
    }
}
