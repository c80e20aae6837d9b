/*
 * Checks that PictureDecoder turns PNG and JPEG bytes into pictures, and refuses unusable bytes
 * with null and a reason. The good samples come from PromoContent; the bad ones are noise,
 * truncated samples or bare PNG headers built by Header. The last test goes the whole way instead,
 * fetching a picture from a local PromoServer through WebRequest while a TestHost runs.
 */
using System.Buffers.Binary;
using Quadform.Platform.Net;
using Quadform.PromoService;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Net;

public sealed class PictureDecoderTests
{
    static readonly PromoContent content = new();

    [Fact]
    public void Pngs_and_jpegs_decode_to_pictures_of_their_size_with_their_colours()
    {
        var png = PictureDecoder.Decode(content.pictures["copperwing_icon.png"], out var problem);
        Assert.True(png != null, problem);
        Assert.Equal((192, 192), (png!.width, png.height));
        Assert.Equal(0, png.GetPixel(0, 0).A8); // the icon's rounded corner is see-through
        Assert.Equal(255, png.GetPixel(96, 96).A8);

        var jpg = PictureDecoder.Decode(content.pictures["lanternbay_full.jpg"], out problem);
        Assert.True(jpg != null, problem);
        Assert.Equal((1280, 720), (jpg!.width, jpg.height));
        // JPEG is lossy, so the test compares two channels near the top edge and expects no exact
        // colour.
        var top = jpg.GetPixel(20, 5);
        Assert.True(top.B8 > top.R8, "the picture's sky is blue");
    }

    [Theory]
    [InlineData("noise", "not a PNG or JPEG picture")]
    [InlineData("empty", "not a PNG or JPEG picture")]
    [InlineData("huge", "picture of 20000×20000 is too large (at most 4194304 pixels, 8192 a side)")]
    [InlineData("many", "picture of 3000×3000 is too large")]
    [InlineData("wide", "picture of 10000×2 is too large")]
    [InlineData("negative", "picture header gives no size (-5×10)")]
    [InlineData("cut png", "picture could not be decoded")]
    [InlineData("jpeg start only", "picture")]
    public void Bytes_that_are_no_usable_picture_are_refused_with_the_reason(string kind, string reason)
    {
        // The fixed seed gives the same noise on every run.
        var noise = new byte[3000];
        new Random(3).NextBytes(noise);
        var png = content.pictures["tintide_icon.png"];
        var jpg = content.pictures["tintide_full.jpg"];
        byte[] bytes = kind switch
        {
            "noise" => noise,
            "empty" => [],
            "huge" => Header(20000, 20000),
            "many" => Header(3000, 3000),
            "wide" => Header(10000, 2),
            "negative" => Header(-5, 10),
            "cut png" => png[..(png.Length / 3)],
            _ => [.. jpg[..3], .. noise],
        };
        Assert.Null(PictureDecoder.Decode(bytes, out var problem));
        // Only the start is compared, so a row can give just the part of the reason it cares
        // about.
        Assert.StartsWith(reason, problem);
    }

    /// <summary>
    /// Builds the 8-byte PNG signature and an IHDR chunk: length 13, type, then width and height,
    /// big-endian as PNG requires. The remaining bytes stay zero, checksum included, so this serves
    /// size checks only and can't be decoded.
    /// </summary>
    static byte[] Header(int w, int h)
    {
        var b = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), w);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), h);
        return b;
    }

    [Fact]
    public void A_picture_request_decodes_off_the_main_loop_and_hands_over_the_picture()
    {
        using var server = new PromoServer();
        using var t = new TestHost();
        var r = WebRequest.GetPicture(server.Host + "/pictures/orchardgolem_list.png");
        t.UntilDownloaded(() => r.isDone, 5);
        Assert.Null(r.error);
        Assert.Equal((480, 270), (r.texture!.width, r.texture.height));
        Assert.False(r.texture.repeat);
    }
}
