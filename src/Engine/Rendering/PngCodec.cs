/*
 * Converts between textures and PNG bytes. Encode writes the signature and then a header, one
 * compressed data chunk and an end chunk through WriteChunk. Decode walks the chunks, checking
 * each length and checksum, gathers the compressed data, and then runs Inflate, Unfilter and a
 * per-pixel expansion to RGBA, in that order. Both directions share the signature and the CRC
 * table, and both keep rows in the same order as the texture's pixel array.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Restorer.Engine.Rendering;

/// <summary>
/// PNG in managed code, so captures and snapshots work without a window: writes 8-bit RGBA; reads
/// non-interlaced 8-bit greyscale, grey+alpha, RGB, RGBA and palette images.
/// </summary>
public static class PngCodec
{
    /// <summary>Largest width or height accepted when reading, to refuse absurd headers before allocating.</summary>
    public const int MaxDimension = 16384;

    private static readonly byte[] _signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    /// <summary>
    /// Filled once when the type is initialised and only read afterwards, so concurrent calls can
    /// share it.
    /// </summary>
    private static readonly uint[] _crcTable = BuildCrcTable();

    /// <summary>
    /// Writes every row with the Sub filter, which stores each byte as its difference from the same
    /// channel of the pixel to the left. Smooth areas become runs of small numbers that compress
    /// better.
    /// </summary>
    public static byte[] Encode(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int width = texture.Width, height = texture.Height, stride = width * 4;
        var pixels = texture.Pixels;
        using var output = new MemoryStream();
        output.Write(_signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6 (RGBA). The last three bytes stay 0: standard compression,
        // standard filtering, no interlace.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // This stream must be disposed before the compressed bytes are taken, since disposal
            // writes the end of the zlib data; leaveOpen keeps the memory stream usable after
            // that.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                var row = new byte[stride + 1];
                // The filter byte, 1 for Sub, is set once because the loop reuses the buffer and
                // overwrites only the bytes after it.
                row[0] = 1;
                for (var y = 0; y < height; y++)
                {
                    var start = y * stride;
                    // The first pixel has no left neighbour and is stored unchanged. Differences
                    // wrap modulo 256: 10 after 250 is stored as 16, and reading adds 16 + 250 =
                    // 266, which wraps back to 10.
                    for (var x = 0; x < stride; x++)
                        row[x + 1] = (byte)(pixels[start + x] - (x >= 4 ? pixels[start + x - 4] : 0));
                    zlib.Write(row);
                }
            }

            WriteChunk(output, "IDAT", compressed.ToArray());
        }

        WriteChunk(output, "IEND", Array.Empty<byte>());
        return output.ToArray();
    }

    /// <summary>Reads a PNG into an RGBA texture; throws <see cref="FormatException"/> on anything it cannot read.</summary>
    public static Texture2D Decode(ReadOnlySpan<byte> data, string name = "")
    {
        if (data.Length < 8 || !data[..8].SequenceEqual(_signature)) throw new FormatException("Not a PNG file: the signature is missing.");
        var offset = 8;
        int width = 0, height = 0, colorType = -1;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var idat = new MemoryStream();
        var ended = false;
        while (!ended)
        {
            // A chunk takes at least 12 bytes: length, type and checksum at 4 each. A file without
            // an end chunk also fails here, once the loop runs out of data.
            if (offset + 12 > data.Length) throw new FormatException("PNG ends inside a chunk header.");
            var length = BinaryPrimitives.ReadInt32BigEndian(data[offset..]);
            // Subtracting from the remaining size avoids the overflow that offset + length could
            // cause with a huge length. The slices below rely on this check.
            if (length < 0 || length > data.Length - offset - 12) throw new FormatException($"PNG chunk length {length} runs past the end of the file.");
            var type = Encoding.ASCII.GetString(data.Slice(offset + 4, 4));
            var body = data.Slice(offset + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(data[(offset + 8 + length)..]);
            // The checksum covers the type and the body but not the length field.
            if (crc != Crc(data.Slice(offset + 4, length + 4))) throw new FormatException($"PNG chunk '{type}' fails its checksum.");
            offset += 12 + length;
            // Chunk types not listed here are skipped after their checksum has passed.
            switch (type)
            {
                case "IHDR":
                    if (length != 13) throw new FormatException("PNG header has the wrong length.");
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    colorType = body[9];
                    if (width <= 0 || height <= 0 || width > MaxDimension || height > MaxDimension)
                        throw new FormatException($"PNG size {width}x{height} is outside 1..{MaxDimension}.");
                    if (body[8] != 8) throw new FormatException($"PNG bit depth {body[8]} is not supported (only 8).");
                    if (colorType is not (0 or 2 or 3 or 4 or 6)) throw new FormatException($"PNG colour type {colorType} is not valid.");
                    if (body[10] != 0 || body[11] != 0) throw new FormatException("PNG compression or filter method is not valid.");
                    if (body[12] != 0) throw new FormatException("Interlaced PNG is not supported.");
                    break;
                case "PLTE":
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    paletteAlpha = body.ToArray();
                    break;
                case "IDAT":
                    // Image data may be split across chunks at any byte, so the pieces are joined
                    // before decompression.
                    idat.Write(body);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }
        }

        if (colorType < 0) throw new FormatException("PNG has no header chunk.");
        if (colorType == 3 && palette == null) throw new FormatException("Palette PNG has no palette.");
        // At 8 bits a channel takes one byte, so this is also the bytes per pixel that Unfilter
        // needs. A palette pixel is a single index byte.
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var stride = width * channels;
        // Each row has one filter byte before its pixels. At the largest accepted size, 16384 x
        // 16384 RGBA, this is 65537 * 16384 = 1,073,758,208 bytes, which still fits int indexing.
        var raw = Inflate(idat, (long)(stride + 1) * height);
        Unfilter(raw, stride, height, channels);

        var texture = new Texture2D(width, height, null, name);
        var pixels = texture.Pixels;
        for (var y = 0; y < height; y++)
        {
            // The added 1 steps over the filter byte: for RGB 3 pixels wide the stride is 9, so
            // row 1 has its pixels from offset 11.
            var row = y * (stride + 1) + 1;
            for (var x = 0; x < width; x++)
            {
                var s = row + x * channels;
                var d = (y * width + x) * 4;
                switch (colorType)
                {
                    case 0:
                        pixels[d] = pixels[d + 1] = pixels[d + 2] = raw[s];
                        pixels[d + 3] = 255;
                        break;
                    case 2:
                        pixels[d] = raw[s];
                        pixels[d + 1] = raw[s + 1];
                        pixels[d + 2] = raw[s + 2];
                        pixels[d + 3] = 255;
                        break;
                    case 3:
                        var index = raw[s];
                        // Entries are 3 bytes each, so a 6-byte palette accepts indices 0 and 1,
                        // while index 2 would need byte 8 and throws.
                        if (index * 3 + 2 >= palette!.Length) throw new FormatException($"PNG palette index {index} is outside the palette.");
                        pixels[d] = palette[index * 3];
                        pixels[d + 1] = palette[index * 3 + 1];
                        pixels[d + 2] = palette[index * 3 + 2];
                        // The alpha table may be shorter than the palette; entries past its end
                        // are opaque.
                        pixels[d + 3] = paletteAlpha != null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
                        break;
                    case 4:
                        pixels[d] = pixels[d + 1] = pixels[d + 2] = raw[s];
                        pixels[d + 3] = raw[s + 1];
                        break;
                    default:
                        pixels[d] = raw[s];
                        pixels[d + 1] = raw[s + 1];
                        pixels[d + 2] = raw[s + 2];
                        pixels[d + 3] = raw[s + 3];
                        break;
                }
            }
        }

        // The pixels were written straight into the array, so the change is reported once, after
        // the last write.
        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// Decompresses exactly the expected number of bytes: less data throws, and anything beyond is
    /// left unread. Invalid zlib data is rethrown as FormatException, the type Decode promises its
    /// callers.
    /// </summary>
    private static byte[] Inflate(MemoryStream idat, long expected)
    {
        // Writing the chunks left the position at the end, where there would be nothing to read.
        idat.Position = 0;
        var raw = new byte[expected];
        try
        {
            using var zlib = new ZLibStream(idat, CompressionMode.Decompress);
            var read = 0;
            while (read < raw.Length)
            {
                // One read may return fewer bytes than asked for, so the loop goes on until the
                // buffer is full or the stream ends.
                var n = zlib.Read(raw, read, raw.Length - read);
                if (n == 0) break;
                read += n;
            }

            if (read < raw.Length) throw new FormatException($"PNG image data is short: {read} of {raw.Length} bytes.");
        }
        catch (InvalidDataException e)
        {
            throw new FormatException($"PNG image data is not valid zlib: {e.Message}", e);
        }

        return raw;
    }

    /// <summary>
    /// Undoes the row filters in place. Rows run top down and bytes left to right, so the
    /// neighbours read here already hold their final values.
    /// </summary>
    private static void Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            var prev = row - (stride + 1);
            var filter = raw[row];
            for (var x = 1; x <= stride; x++)
            {
                // x counts from 1 because of the filter byte, so x <= bpp is the first pixel.
                // Neighbours outside the image, to the left or above, count as 0.
                int a = x > bpp ? raw[row + x - bpp] : 0;
                int b = y > 0 ? raw[prev + x] : 0;
                int c = x > bpp && y > 0 ? raw[prev + x - bpp] : 0;
                raw[row + x] = filter switch
                {
                    0 => raw[row + x],
                    1 => (byte)(raw[row + x] + a),
                    2 => (byte)(raw[row + x] + b),
                    3 => (byte)(raw[row + x] + ((a + b) >> 1)),
                    4 => (byte)(raw[row + x] + Paeth(a, b, c)),
                    _ => throw new FormatException($"PNG row {y} has unknown filter {filter}."),
                };
            }
        }
    }

    /// <summary>
    /// Predicts a byte from its left (a), upper (b) and upper-left (c) neighbours by taking the one
    /// closest to a + b - c. For 10, 20 and 12 the estimate is 18 with distances 8, 2 and 6, so 20
    /// wins. Ties must prefer a, then b, or decoded pixels would differ from the encoder's.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Writes the big-endian body length, the four-letter type, the body and the checksum. Type and
    /// body share one array so that Crc can run over both in a single pass.
    /// </summary>
    private static void WriteChunk(Stream output, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        var typed = new byte[4 + body.Length];
        Encoding.ASCII.GetBytes(type, typed);
        body.CopyTo(typed, 4);
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        output.Write(word);
    }

    /// <summary>
    /// Standard CRC-32, one table lookup per byte, starting from all ones and inverted at the end.
    /// Encode and Decode both depend on it.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = _crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Precomputes the effect of eight single-bit CRC steps for each byte value, lowest bit first.
    /// For 128, seven shifts leave 1 and the eighth step gives 0xEDB88320, so that is entry 128.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }

        return table;
    }
}
