/*
 * Reads a written WAV file back field by field at the fixed offsets of the 44-byte header, then
 * checks the sample data behind it. The same six values serve as six mono frames or three stereo
 * ones, so only the channel-dependent fields change.
 */
using System.Buffers.Binary;
using System.Text;
using Vorgel.Art.Audio;

namespace Vorgel.Art.Tests.Audio;

public class WavWriterTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Writes_a_16_bit_pcm_header_and_clamped_samples(int channels)
    {
        float[] samples = [0f, 0.5f, -1f, 1.5f, -0.25f, 1f];
        var bytes = WavWriter.ToBytes(new Clip("x", 22050, channels, samples, loop: false));
        var span = bytes.AsSpan();

        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        // The RIFF size leaves out the first 8 bytes: 44 + 12 - 8 = 48 here.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        Assert.Equal(22050 * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));

        // Scaling is by 32767 with rounding, so 0.5 gives 16383.5 and then 16384, and -1 gives
        // -32767, not -32768. The 1.5 is clamped.
        short[] expected = [0, 16384, -32767, 32767, -8192, 32767];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(span[(44 + 2 * i)..]));
    }
}
