using System.Text;

namespace Vorgel.Server.Wire;

/// <summary>
/// Finds the fields of a URL-encoded form whose values are not valid UTF-8. The form reader turns such bytes
/// into U+FFFD, so two different invalid names would be stored alike; they are refused instead.
/// </summary>
public static class Utf8Fields
{
    public const string ITEM = "vorgel.invalid-utf8";

    /// <summary>The names of the fields whose decoded value bytes are not UTF-8; empty when every value is.</summary>
    public static HashSet<string> invalid(ReadOnlySpan<byte> body)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        while (!body.IsEmpty)
        {
            int end = body.IndexOf((byte)'&');
            var pair = end < 0 ? body : body[..end];
            body = end < 0 ? [] : body[(end + 1)..];
            int eq = pair.IndexOf((byte)'=');
            if (eq < 0) continue;
            byte[] value = decode(pair[(eq + 1)..]);
            if (!System.Text.Unicode.Utf8.IsValid(value)) names.Add(Encoding.UTF8.GetString(decode(pair[..eq])));
        }
        return names;
    }

    /// <summary>Percent-decoding to bytes, "+" as a space, as the form reader does before it decodes UTF-8.</summary>
    private static byte[] decode(ReadOnlySpan<byte> text)
    {
        var bytes = new byte[text.Length];
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            byte b = text[i];
            if (b == '+') b = (byte)' ';
            else if (b == '%' && i + 2 < text.Length && hex(text[i + 1]) is int hi and >= 0 && hex(text[i + 2]) is int lo and >= 0)
            {
                b = (byte)(hi * 16 + lo);
                i += 2;
            }
            bytes[n++] = b;
        }
        return bytes[..n];
    }

    private static int hex(byte c) => c switch
    {
        >= (byte)'0' and <= (byte)'9' => c - '0',
        >= (byte)'a' and <= (byte)'f' => c - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => c - 'A' + 10,
        _ => -1,
    };
}
