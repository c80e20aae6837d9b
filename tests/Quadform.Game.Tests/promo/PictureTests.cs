/*
 * Sends six picture addresses through the feed, two good and four that fail in different ways, and
 * checks that each keeps its place in the lists. The bad pictures are random bytes, a PNG header
 * with a huge size, a file address and a missing path. PngHeader and Crc build the oversized one
 * by hand, with a valid checksum, so that its claimed size is the reason for refusal. The log must
 * give the reason for each failure.
 */
using System.Buffers.Binary;
using System.Text.Json.Nodes;
using Quadform.Game.Promo;
using Quadform.PromoService;
using Record = Quadform.Game.Promo.CallForData.parseJSON;

namespace Quadform.Game.Tests.Promo;

public sealed class PictureTests : IDisposable
{
    readonly PromoWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>A PNG whose header claims the given size (its pixels never follow).</summary>
    internal static byte[] PngHeader(int width, int height)
    {
        // Eight signature bytes, then one chunk of 4 length, 4 type, 13 data and 4 checksum bytes:
        // 33 in total.
        var b = new byte[8 + 25];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        b[24] = 8; b[25] = 6; // 8-bit RGBA
        // The checksum covers type and data but not the length: bytes 12 to 28, stored at 29 to
        // 32.
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(29), Crc(b.AsSpan(12, 17)));
        return b;
    }

    /// <summary>
    /// CRC-32 as PNG uses it, bit by bit: starts with all ones, shifts right with the reflected
    /// polynomial and inverts the result.
    /// </summary>
    static uint Crc(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFF;
        foreach (var d in data)
        {
            c ^= d;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    [Fact]
    public void Every_picture_ends_as_itself_or_as_the_placeholder_and_every_list_stays_aligned()
    {
        var noise = new byte[5000];
        new Random(5).NextBytes(noise);
        // The content type claims a PNG, so the refusal has to come from the bytes themselves.
        w.Serve("/noise.png", Reply.Bytes(noise, "image/png"));
        // Decoded to RGBA this would take 20000 x 20000 x 4 bytes, 1.6 GB, so it has to be refused
        // by its header.
        w.Serve("/huge.png", Reply.Bytes(PngHeader(20000, 20000), "image/png"));
        var h = w.server.Host;
        string[] images =
        [
            h + "/pictures/copperwing_list.png", h + "/pictures/lanternbay_full.jpg", h + "/noise.png", h + "/huge.png",
            "file:///etc/hostname", h + "/pictures/missing.png",
        ];
        var games = new List<JsonNode>();
        for (int i = 0; i < images.Length; i++)
        {
            var g = w.Game("g" + i, "Game " + i);
            // The same address goes into all three members, so one set of expectations fits every
            // list.
            g["image"] = images[i];
            g["icon"] = images[i];
            g["fullimage"] = images[i];
            games.Add(g);
        }
        w.ServeFeed(PromoWorld.Document([.. games]));
        w.LoadAndSettle();

        foreach (var pictures in new[] { Record.BackImages!, Record.IconImages!, Record.InterStitialImage! })
        {
            Assert.Equal(images.Length, pictures.Count);
            Assert.Equal((480, 270), (pictures[0].texture.width, pictures[0].texture.height));
            Assert.Equal((1280, 720), (pictures[1].texture.width, pictures[1].texture.height));
            // Compares instances: failed pictures share the one placeholder texture.
            for (int i = 2; i < images.Length; i++) Assert.Same(PromoPlaceholder.Texture, pictures[i].texture);
        }
        Assert.DoesNotContain(w.server.Paths, p => p.Contains("etc", StringComparison.Ordinal));
        // The joined log is the failure message, so a failed check shows what was logged instead.
        Assert.True(w.t.LogLines.Any(l => l.Contains("not a PNG or JPEG picture", StringComparison.Ordinal)), string.Join("\n", w.t.LogLines));
        Assert.True(w.t.LogLines.Any(l => l.Contains("too large", StringComparison.Ordinal) && l.Contains("20000", StringComparison.Ordinal)), string.Join("\n", w.t.LogLines));
        Assert.Contains(w.t.LogLines, l => l.Contains("not an http or https address", StringComparison.Ordinal));
        Assert.Contains(w.t.LogLines, l => l.Contains("HTTP/1.1 404 Not Found", StringComparison.Ordinal));
        w.t.UntilDownloaded(() => w.list.EntryCount == images.Length, 5); // the scroll list shows every one, placeholders included
    }
}
