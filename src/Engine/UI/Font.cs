/*
 * Reads the metrics of a TrueType file once, in the constructor, into two arrays: one from
 * character to glyph, one from glyph to advance width. Every later measurement is a lookup in
 * those arrays in font units, turned into pixels by a single scale factor, so the file bytes are
 * not parsed again. Load shares one instance per full path, while FromBytes builds a new one on
 * each call. Table offsets are resolved before any table is read, and the character map is filled
 * last. Malformed input surfaces as InvalidDataException.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Text;

namespace Restorer.Engine.UI;

/// <summary>
/// A TrueType font whose metrics are read in managed code (cmap format 4, hhea, hmtx, head), so that text is
/// measured the same with and without a window. Sizes are pixel heights from ascender to descender, the
/// convention the window backend's rasteriser uses too.
/// </summary>
public sealed class Font
{
    /// <summary>
    /// Keyed by full path, compared ordinally, so two spellings that differ in case are separate
    /// entries. Nothing is removed; a load that throws is not stored and can be retried.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Font> Loaded = new(StringComparer.Ordinal);

    /// <summary>
    /// One slot for each code point up to 0xFFFF; slots no segment fills stay 0, the missing glyph.
    /// </summary>
    private readonly ushort[] _glyphOfChar = new ushort[65536];
    /// <summary>
    /// Advances in font units by glyph index. It may be shorter than the number of glyphs;
    /// AdvanceUnits handles the rest.
    /// </summary>
    private readonly ushort[] _advances;

    private Font(string name, byte[] data)
    {
        Name = name;
        Data = data;
        var tables = ReadTableDirectory(data, name);
        var head = Table(tables, "head", name);
        var hhea = Table(tables, "hhea", name);
        var hmtx = Table(tables, "hmtx", name);
        var cmap = Table(tables, "cmap", name);

        UnitsPerEm = U16(data, head + 18);
        Ascender = I16(data, hhea + 4);
        Descender = I16(data, hhea + 6);
        LineGap = I16(data, hhea + 8);
        var metricCount = U16(data, hhea + 34);
        // Scale divides by Ascender - Descender, and AdvanceUnits needs at least one advance to
        // fall back on, so such fonts are rejected here.
        if (UnitsPerEm == 0 || metricCount == 0 || Ascender - Descender <= 0)
            throw new InvalidDataException($"Font '{name}' has unusable metrics");

        _advances = new ushort[metricCount];
        // Each record is four bytes and only the first two, the advance, are kept; the side
        // bearing after it is skipped.
        for (var i = 0; i < metricCount; i++) _advances[i] = U16(data, hmtx + i * 4);
        ReadCharacterMap(data, cmap, name);
    }

    public string Name { get; }

    /// <summary>The font file's bytes, for backends that rasterise it.</summary>
    public byte[] Data { get; }

    public int UnitsPerEm { get; }
    public int Ascender { get; }

    /// <summary>Below the baseline, so negative.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Loads a font file once per path; later calls give the same font.</summary>
    public static Font Load(string path)
    {
        var full = Path.GetFullPath(path);
        // Two threads that miss together may both parse the file, but GetOrAdd hands both the one
        // instance that was stored.
        return Loaded.GetOrAdd(full, p => FromBytes(File.ReadAllBytes(p), Path.GetFileName(p)));
    }

    public static Font FromBytes(byte[] data, string name)
    {
        try
        {
            return new Font(name, data);
        }
        catch (ArgumentOutOfRangeException)
        {
            // The readers do no length checks of their own: a read past the end throws from AsSpan
            // and is translated here.
            throw new InvalidDataException($"Font '{name}' is truncated or not a TrueType file");
        }
    }

    /// <summary>Font units to pixels for a font of <paramref name="size"/>.</summary>
    public float Scale(float size) => size / (Ascender - Descender);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    public float AscentAt(float size) => Ascender * Scale(size);

    /// <summary>Distance from one line's top to the next one's.</summary>
    public float LineHeight(float size) => (Ascender - Descender + LineGap) * Scale(size);

    /// <summary>The glyph index of a character (0, the missing glyph, when the font lacks it).</summary>
    public int GlyphIndex(int codepoint) => codepoint is >= 0 and < 65536 ? _glyphOfChar[codepoint] : 0;

    /// <summary>Horizontal advance in font units.</summary>
    public int AdvanceUnits(int codepoint)
    {
        var glyph = GlyphIndex(codepoint);
        // Glyphs past the end of the table share its last advance, as monospaced runs do: with 3
        // advances, glyph 10 uses index 2.
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    public float Advance(int codepoint, float size) => AdvanceUnits(codepoint) * Scale(size);

    /// <summary>
    /// Sums whole font units and scales once, so rounding does not build up along the text. Going
    /// by runes counts a surrogate pair as one character, which GlyphIndex maps to glyph 0. No
    /// kerning is applied.
    /// </summary>
    public float MeasureWidth(string text, float size)
    {
        var units = 0L;
        foreach (var rune in text.EnumerateRunes()) units += AdvanceUnits(rune.Value);
        return units * Scale(size);
    }

    public override string ToString() => Name;

    private void ReadCharacterMap(byte[] data, int cmap, string name)
    {
        var count = U16(data, cmap + 2);
        var best = -1;
        var bestRank = int.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var offset = cmap + (int)U32(data, record + 4);
            // Only format 4 subtables can be parsed below, so others are passed over whatever
            // their platform.
            if (U16(data, offset) != 4) continue;
            var rank = (platform, encoding) switch
            {
                (3, 1) => 0,
                (0, _) => 1,
                _ => 2,
            };
            // Lower ranks win: Windows Unicode, then the Unicode platform, then anything else. The
            // strict comparison keeps the first of equal rank.
            if (rank < bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }

        if (best < 0) throw new InvalidDataException($"Font '{name}' has no format 4 character map");

        // The file stores twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the end codes, hence the extra 2 in starts.
        var segments = U16(data, best + 6) / 2;
        var ends = best + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(data, starts + s * 2);
            int end = U16(data, ends + s * 2);
            var delta = I16(data, deltas + s * 2);
            var rangeAt = rangeOffsets + s * 2;
            int rangeOffset = U16(data, rangeAt);
            // An int counter cannot wrap at the top of the range, and 0xFFFF, which closes the
            // segment list, keeps glyph 0.
            for (var c = start; c <= end && c < 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Arithmetic is modulo 65536: character 65 with delta -29 gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from the position of its own entry, not from the table
                    // start: with rangeOffset 8, the third character of the segment is read at
                    // rangeAt + 12.
                    var at = rangeAt + rangeOffset + (c - start) * 2;
                    glyph = at + 1 < data.Length ? U16(data, at) : 0;
                    // A stored 0 means missing and must stay 0; adding the delta would turn it
                    // into a real glyph.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }

                _glyphOfChar[c] = (ushort)glyph;
            }
        }
    }

    private static Dictionary<string, int> ReadTableDirectory(byte[] data, string name)
    {
        if (data.Length < 12) throw new InvalidDataException($"Font '{name}' is too short to be a TrueType file");
        var count = U16(data, 4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            // Records of 16 bytes follow a 12-byte header; the table's offset from the start of
            // the file sits 8 bytes in. A repeated tag keeps its last offset.
            var record = 12 + i * 16;
            var tag = Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)U32(data, record + 8);
        }

        return tables;
    }

    private static int Table(Dictionary<string, int> tables, string tag, string name)
        => tables.TryGetValue(tag, out var offset) ? offset : throw new InvalidDataException($"Font '{name}' has no '{tag}' table");

    /// <summary>
    /// TrueType numbers are big-endian. The span slice is also the bounds check that FromBytes
    /// relies on.
    /// </summary>
    private static ushort U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));
    private static short I16(byte[] data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));
    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
