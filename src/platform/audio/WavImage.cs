using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quadform.Platform.Audio;

/// <summary>
/// A clip as a 16-bit mono WAV file in unmanaged memory. Sounds are loaded from its sample part and
/// loop streams decode straight from it, so it must outlive every stream made from it.
/// </summary>
internal sealed unsafe class WavImage
{
    internal const int HeaderBytes = 44;
    internal byte* data;
    internal readonly int byteCount;
    internal readonly int frames;

    internal WavImage(ReadOnlySpan<float> samples, int sampleRate)
    {
        frames = samples.Length;
        int pcm = frames * 2;
        byteCount = HeaderBytes + pcm;
        data = (byte*)NativeMemory.Alloc((nuint)byteCount);
        var h = new Span<byte>(data, HeaderBytes);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + pcm);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], pcm);
        var pcmOut = new Span<short>(data + HeaderBytes, frames);
        for (int i = 0; i < frames; i++)
        {
            float v = samples[i];
            // Bad data plays as silence rather than a full-scale burst.
            if (!float.IsFinite(v)) v = 0;
            pcmOut[i] = (short)MathF.Round(Math.Clamp(v, -1f, 1f) * 32767f);
        }
    }

    internal short* Pcm => (short*)(data + HeaderBytes);

    internal void Free()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
    }
}
