using System.Text;
using CsCheck;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;
using Vorgel.Server.Wire;

namespace Vorgel.Server.Tests;

/// <summary>The form reader on random input: fields that are not UTF-8 found exactly, and nothing but a refusal thrown.</summary>
public sealed class FormPropertyTests
{
    /// <summary>A value's bytes as a form writes them: letters and digits as they are, others escaped, spaces as "+" or raw high bytes now and then.</summary>
    private static readonly Gen<(byte[] value, string encoded)> Values =
        Gen.Select(Gen.Byte, Gen.Int[0, 2]).Array[0, 16].Select(bytes =>
        {
            var text = new StringBuilder();
            foreach (var (b, how) in bytes)
            {
                if (char.IsAsciiLetterOrDigit((char)b)) text.Append((char)b);
                else if (b == ' ' && how == 0) text.Append('+');
                else if (b >= 0x80 && how == 1) text.Append((char)b); // sent raw, read back as Latin-1 below
                else text.Append('%').Append(b.ToString("X2"));
            }
            return (bytes.Select(x => x.Item1).ToArray(), text.ToString());
        });

    [Fact]
    public void The_fields_that_are_not_utf8_are_found_and_only_they()
    {
        Gen.Select(Gen.String[Gen.Char.AlphaNumeric, 1, 6], Values).Array[0, 6].Sample(fields =>
        {
            byte[] body = Encoding.Latin1.GetBytes(string.Join("&", fields.Select(f => f.Item1 + "=" + f.Item2.encoded)));
            var expected = fields.Where(f => !System.Text.Unicode.Utf8.IsValid(f.Item2.value)).Select(f => f.Item1).ToHashSet();
            Assert.Equal(expected.Order(), Utf8Fields.invalid(body).Order());
        });
        Gen.Byte.Array[0, 80].Sample(bytes => { Utf8Fields.invalid(bytes); });
    }

    [Fact]
    public void A_field_of_any_text_is_read_or_refused()
    {
        Gen.Select(Gen.String, Gen.Int[-5, 5], Gen.Int[0, 20], Gen.Bool).Sample(t =>
        {
            var (value, min, maxLength, twice) = t;
            var form = new FormFields(new FormCollection(new Dictionary<string, StringValues> { ["f"] = twice ? new StringValues([value, value]) : new StringValues(value) }));
            try
            {
                int n = form.integer("f", min, min + 10);
                Assert.InRange(n, min, min + 10);
            }
            catch (Refusal) { }
            try { Assert.True(form.text("f", maxLength).Length <= maxLength); }
            catch (Refusal) { }
        }, iter: 2000);
    }
}
