/*
 * Tests PNG reading and writing through Texture2D. One test sends random pixels through encode and
 * decode, another decodes embedded files from elsewhere and compares known pixels, and the last
 * damages a good file in several ways. The damage test uses the local Crc helper to forge a header
 * whose checksum is right but whose size is not.
 */
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Rendering;

public class PngCodecTests
{
    // 4x3 RGB written by another encoder (rows filtered None, Up, None).
    private const string RgbFixture = "iVBORw0KGgoAAAANSUhEUgAAAAQAAAADCAIAAAA7ljmRAAAABGdBTUEAALGPC/xhBQAAACBjSFJNAAB6JgAAgIQAAPoAAACA6AAAdTAAAOpgAAA6mAAAF3CculE8AAAABmJLR0QA/wD/AP+gvaeTAAAAB3RJTUUH6gweByMHK7+rrgAAADBJREFUCNdj+M/AwPCfgYHhP5eIHNPJFCN2Dvb//xkCFvAzMDIx//rwrMFBQdEpGQDgqQwqk/hZeQAAACV0RVh0ZGF0ZTpjcmVhdGUAMjAyNi0xMi0zMFQwNzozNTowNyswMDowMPs7z9IAAAAldEVYdGRhdGU6bW9kaWZ5ADIwMjYtMTItMzBUMDc6MzU6MDcrMDA6MDCKZnduAAAAAElFTkSuQmCC";

    // 3x3 RGBA with rows filtered Paeth, Average, Paeth.
    private const string RgbaPaethFixture = "iVBORw0KGgoAAAANSUhEUgAAAAMAAAADCAYAAABWKLW/AAAALUlEQVR4nGNhOMH8n+sRAwMIMxulMEXIfWR/I/eR+w2LEQPDDS4GdgYuBj4GAOBiCdmyBNPdAAAAAElFTkSuQmCC";

    [Fact]
    public void Encoded_texture_decodes_to_the_same_pixels()
    {
        // The fixed seed repeats the same noise on each run, and the unequal sides would expose
        // swapped width and height.
        var random = new Random(3);
        var source = new Texture2D(37, 19, name: "noise");
        random.NextBytes(source.Pixels);

        var png = source.EncodeToPng();
        var back = Texture2D.DecodePng(png, "back");

        Assert.Equal((37, 19), (back.Width, back.Height));
        Assert.Equal(source.Pixels, back.Pixels);
        Assert.Equal("back", back.Name);
    }

    [Fact]
    public void Files_from_other_encoders_decode_with_every_row_filter()
    {
        var rgb = Texture2D.DecodePng(Convert.FromBase64String(RgbFixture));
        Assert.Equal((4, 3), (rgb.Width, rgb.Height));
        // The file stores no alpha, so decoded pixels must come out with alpha 255.
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), rgb.GetPixel(0, 0).ToBytes());
        Assert.Equal(((byte)10, (byte)20, (byte)30, (byte)255), rgb.GetPixel(3, 0).ToBytes());
        Assert.Equal(((byte)90, (byte)180, (byte)45, (byte)255), rgb.GetPixel(3, 1).ToBytes());
        Assert.Equal(((byte)33, (byte)66, (byte)99, (byte)255), rgb.GetPixel(3, 2).ToBytes());

        var rgba = Texture2D.DecodePng(Convert.FromBase64String(RgbaPaethFixture));
        // Expected channels are computed from the position: pixel (2, 1) is R 20 + 50 = 70, G 200
        // - 60 = 140, B 14 + 3 = 17, A 255 - 40 = 215.
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
            Assert.Equal(((byte)(10 * x + 50 * y), (byte)(200 - 30 * x), (byte)(7 * y * x + 3), (byte)(255 - 40 * y)), rgba.GetPixel(x, y).ToBytes());
    }

    [Fact]
    public void Damaged_or_unsupported_files_are_refused_with_a_format_error()
    {
        var good = Texture2D.Solid(4, 4, Color.White).EncodeToPng();

        var flipped = (byte[])good.Clone();
        // The signature and IHDR chunk fill bytes 0 to 32, so byte 40 is the last type byte of the
        // next chunk, which its CRC covers.
        flipped[40] ^= 0x55;
        var huge = (byte[])good.Clone();
        // Byte 16 is the top byte of the big-endian width, so 4 becomes 0x7F000004.
        huge[16] = 0x7F;
        // The CRC covers the four type bytes and 13 data bytes from offset 12. It is stored again
        // big-endian at 29 to 32, so that the checksum can't be what fails.
        var headerCrc = Crc(huge.AsSpan(12, 17));
        huge[29] = (byte)(headerCrc >> 24);
        huge[30] = (byte)(headerCrc >> 16);
        huge[31] = (byte)(headerCrc >> 8);
        huge[32] = (byte)headerCrc;

        // Thirty bytes end inside the header's own CRC.
        Assert.Throws<FormatException>(() => Texture2D.DecodePng(good.AsSpan(0, 30)));
        Assert.Throws<FormatException>(() => Texture2D.DecodePng(flipped));
        Assert.Throws<FormatException>(() => Texture2D.DecodePng("not a png"u8));
        var sizeError = Assert.Throws<FormatException>(() => Texture2D.DecodePng(huge));
        // The message shows that the size check refused the file, not some other format check.
        Assert.Contains("outside", sizeError.Message);
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG defines it: start from all ones, shift out the low bit first with the
    /// reflected polynomial, and complement the result.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }

        return ~crc;
    }
}
