using System.Buffers.Binary;
using Quadform.Platform.Render;
using StbImageSharp;

namespace Quadform.Platform.Net;

/// <summary>Turns PNG or JPEG bytes into a picture, refusing sizes that would take too much memory before decoding them.</summary>
public static class PictureDecoder
{
    /// <summary>The most pixels a downloaded picture may have (width × height).</summary>
    public const long MaxPixels = 2048L * 2048L;

    /// <summary>The longest side a downloaded picture may have (every graphics card takes this much).</summary>
    public const int MaxSide = 8192;

    /// <summary>The picture, or null with the reason in <paramref name="problem"/>. Safe from any thread.</summary>
    public static Texture? Decode(byte[] bytes, out string problem)
    {
        problem = "";
        if (!IsPng(bytes) && !IsJpeg(bytes)) { problem = "not a PNG or JPEG picture"; return null; }
        try
        {
            if (!Size(bytes, out int w, out int h)) { problem = "picture header could not be read"; return null; }
            if (w <= 0 || h <= 0) { problem = $"picture header gives no size ({w}×{h})"; return null; }
            if ((long)w * h > MaxPixels || w > MaxSide || h > MaxSide)
            {
                problem = $"picture of {w}×{h} is too large (at most {MaxPixels} pixels, {MaxSide} a side)";
                return null;
            }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture(image.Width, image.Height, image.Data) { repeat = false };
        }
        catch (Exception e)
        {
            problem = "picture could not be decoded: " + e.Message;
            return null;
        }
    }

    /// <summary>The size the header claims, read before anything is allocated for the pixels.</summary>
    static bool Size(byte[] bytes, out int w, out int h)
    {
        w = h = 0;
        if (IsPng(bytes))
        {
            // the first chunk of a PNG is its header: width and height, big-endian
            if (bytes.Length < 24 || bytes[12] != 'I' || bytes[13] != 'H' || bytes[14] != 'D' || bytes[15] != 'R') return false;
            w = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
            h = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
            return true;
        }
        using var s = new MemoryStream(bytes, false);
        var info = ImageInfo.FromStream(s);
        if (info == null) return false;
        (w, h) = (info.Value.Width, info.Value.Height);
        return true;
    }

    static bool IsPng(byte[] b) => b.Length > 8 && b[0] == 0x89 && b[1] == 'P' && b[2] == 'N' && b[3] == 'G';
    static bool IsJpeg(byte[] b) => b.Length > 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF;
}
