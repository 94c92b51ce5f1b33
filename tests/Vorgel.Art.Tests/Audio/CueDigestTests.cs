using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Vorgel.Art.Audio;

namespace Vorgel.Art.Tests.Audio;

/// <summary>
/// Every cue, as the player hears it (16-bit), is sample for sample what was recorded here: reworking how the
/// synthesis runs must not change a sound. A deliberate change to a sound records its new digest.
/// </summary>
public class CueDigestTests
{
    private const int StreamedSeconds = 12;

    public static TheoryData<string, string> Effects => new()
    {
        { CueNames.Touch, "163B550B5F753DF4" },
        { CueNames.CatchedDiamond, "1AB1AF1D9D1ACB8D" },
        { CueNames.CatchedRock, "C7B21E08D3A0D74D" },
        { CueNames.CatchedGold, "94C246C0CE2BF830" },
        { CueNames.ScoreAdd, "9580C7132492593B" },
        { CueNames.ScoreAddAfter, "BA7A6D8EFC62E182" },
        { CueNames.Shoot, "BA47CBB9553F6A8E" },
        { CueNames.PullUp, "B8BFCB36BD7A0FD8" },
        { CueNames.Bomb, "DCB9C7F2B46139B5" },
        { CueNames.CollectDiamond, "604AFE7916D872C2" },
        { CueNames.TimeTick, "00122D8B29442E25" },
        { CueNames.BgIntroFirst, "D574AFD0C65363C0" },
        { CueNames.BgIntroMid, "59518E635DF999E8" },
    };

    public static TheoryData<string, string> Streams => new()
    {
        { CueNames.BgMusic, "BD05DA8464DD89C7" },
        { CueNames.BgBattle, "F9F79ACC3EEC0601" },
        { CueNames.BgSounds0, "1F27AA526A18FAB2" },
        { CueNames.BgSounds1, "F8D8F98D86A7139F" },
        { CueNames.BgSounds2, "10DFE01CDDEB1577" },
        { CueNames.BgSounds3, "15B20DB1BD7E1F14" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_renders_to_its_recorded_samples(string cue, string digest) =>
        Assert.Equal(digest, Digest(RenderedCues.Get(cue).Samples));

    /// <summary>Read in uneven blocks: how a player's ring cuts the reads must not matter either.</summary>
    [Theory]
    [MemberData(nameof(Streams))]
    public void A_streamed_track_plays_its_recorded_samples(string cue, string digest)
    {
        var stream = SoundBank.OpenMusic(cue);
        var output = new float[StreamedSeconds * SoundBank.SampleRate * 2];
        int[] blocks = [2048, 777, 4096, 1, 333];
        for (int at = 0, n = 0; at < output.Length; n++)
        {
            int length = Math.Min(blocks[n % blocks.Length] * 2, output.Length - at);
            stream.Read(output.AsSpan(at, length));
            at += length;
        }
        Assert.Equal(digest, Digest(output));
    }

    private static string Digest(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767, 32767);
        return Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(pcm.AsSpan())))[..16];
    }
}
