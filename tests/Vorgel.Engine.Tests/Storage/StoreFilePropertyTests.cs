/*
 * Tests StoreFileFormat with CsCheck, which draws many random inputs and fails on an assertion, an
 * exception or a false result. Random stores must survive Write followed by TryRead, while broken
 * input must give what can be kept or a stated problem.
 */
using System.Text;
using CsCheck;
using Vorgel.Engine.Storage;

namespace Vorgel.Engine.Tests.Storage;

/// <summary>The store file on random and damaged bytes, and what it writes read back.</summary>
public sealed class StoreFilePropertyTests
{
    // Texts the game can hold: whole UTF-16 (a lone surrogate half has no UTF-8 form to write).
    private static readonly Gen<string> Texts = Gen.OneOf(Gen.String, Gen.String[Gen.Char["aé\u0000\"\\ \n"], 0, 12], Gen.Const("\U0001F600 Miner"))
        .Where(t => !t.Any(char.IsSurrogate) || t == "\U0001F600 Miner");

    /// <summary>
    /// NaN and the infinities are left out, as JSON has no number for them.
    /// </summary>
    private static readonly Gen<StoredValue> Values = Gen.OneOf(
        Gen.Int.Select(StoredValue.Of),
        Gen.Float.Where(float.IsFinite).Select(StoredValue.Of),
        Texts.Select(s => StoredValue.Of(s)));

    private static readonly Gen<Dictionary<string, StoredValue>> Stores = Gen.Dictionary(Texts.Where(t => t.Length > 0), Values)[0, 12];

    [Fact]
    public void What_is_written_reads_back_the_same()
    {
        Stores.Sample(store =>
        {
            Assert.True(StoreFileFormat.TryRead(StoreFileFormat.Write(store), out var back, out var dropped, out string problem), problem);
            Assert.Empty(dropped);
            // Keys are sorted because the order of a dictionary is not part of the promise. Once
            // they match, the lookup below cannot miss.
            Assert.Equal(store.Keys.Order(StringComparer.Ordinal), back.Keys.Order(StringComparer.Ordinal));
            Assert.All(store, kv => Assert.True(kv.Value.SameAs(back[kv.Key]), kv.Key));
        });
    }

    [Theory]
    [InlineData("a value", "{\"a\":{\"int\":1},\"b\":{\"string\":\"x\xFFy\"},\"c\":{\"int\":3}}", "a c", "b")]
    [InlineData("a key", "{\"a\":{\"int\":1},\"\xFF\":{\"int\":2},\"c\":{\"int\":3}}", "a", "(the rest of the file)")]
    public void Bytes_that_are_not_utf8_lose_only_what_they_hold(string where, string latin1, string kept, string dropped)
    {
        // Latin-1 turns each character into one byte, so \xFF becomes a byte that UTF-8 never
        // uses. In a value it costs that entry alone and c is still read; in a key, everything
        // from there on is lost.
        Assert.True(StoreFileFormat.TryRead(Encoding.Latin1.GetBytes(latin1), out var values, out var lost, out _), where);
        Assert.Equal(kept, string.Join(" ", values.Keys.Order(StringComparer.Ordinal)));
        Assert.Equal([dropped], lost);
    }

    [Fact]
    public void Damaged_or_random_bytes_read_as_what_can_be_kept_and_never_throw()
    {
        var written = StoreFileFormat.Write(new Dictionary<string, StoredValue>
        {
            ["ruby_total"] = StoredValue.Of(120), ["volume"] = StoredValue.Of(0.5f), ["u_username"] = StoredValue.Of("Miner é"),
        });
        var damaged = Gen.Select(Gen.Int[0, written.Length - 1], Gen.Byte, Gen.Bool).Array[1, 6].Select(edits =>
        {
            // Each sample edits its own copy, so damage does not pile up in the written bytes.
            var bytes = written.ToList();
            foreach (var (at, b, cut) in edits)
            {
                // An earlier cut may have left fewer bytes than this position. After a cut at 5, a
                // cut at 20 removes nothing and a byte change at 20 is skipped.
                if (cut) bytes.RemoveRange(Math.Min(at, bytes.Count), bytes.Count - Math.Min(at, bytes.Count));
                else if (at < bytes.Count) bytes[at] = b;
            }
            return bytes.ToArray();
        });
        // Besides damaged files and plain noise, strings made of JSON's own characters are tried,
        // which get further into the reader before they fail.
        Gen.OneOf(damaged, Gen.Byte.Array[0, 64], Gen.String[Gen.Char["{}[]\":,0123456789.-eEtrufalsn \\"], 0, 64].Select(Encoding.UTF8.GetBytes)).Sample(bytes =>
        {
            bool read = StoreFileFormat.TryRead(bytes, out var values, out _, out string problem);
            // A refusal must come with no values and a reason.
            return read || (values.Count == 0 && problem.Length > 0);
        }, iter: 3000);
    }
}
