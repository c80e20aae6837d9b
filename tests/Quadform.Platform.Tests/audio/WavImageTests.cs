/*
 * Checks the WAV bytes WavImage builds in unmanaged memory, reading header fields and samples
 * through spans that are valid only until Free.
 */
using System.Buffers.Binary;
using Quadform.Platform.Audio;

namespace Quadform.Platform.Tests.Audio;

public unsafe class WavImageTests
{
    [Fact]
    public void Writes_a_16_bit_mono_file_and_silences_bad_samples()
    {
        var wav = new WavImage([0f, 0.5f, 2f, -2f, float.NaN, float.PositiveInfinity], 22050);
        try
        {
            var bytes = new ReadOnlySpan<byte>(wav.data, wav.byteCount);
            // A 44-byte header, then six samples of two bytes each.
            Assert.Equal(44 + 12, wav.byteCount);
            Assert.True(bytes[..4].SequenceEqual("RIFF"u8));
            Assert.True(bytes[8..16].SequenceEqual("WAVEfmt "u8));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[22..])); // channels
            Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]));
            Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]));
            var pcm = new ReadOnlySpan<short>(wav.Pcm, 6).ToArray();
            // 0.5 · 32767 = 16383.5 rounds to 16384, 2 and -2 are cut to ±32767, and NaN and
            // infinity become 0.
            Assert.Equal(new short[] { 0, 16384, 32767, -32767, 0, 0 }, pcm);
        }
        finally { wav.Free(); }
        Assert.True(wav.data == null);
    }
}
