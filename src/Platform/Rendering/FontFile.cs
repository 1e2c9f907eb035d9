/*
 * Parses the bytes of a TrueType file once, in the private constructor that TryLoad calls, into a
 * map from code point to glyph index and an array of advance widths. The table directory gives the
 * offsets of the three tables needed, and ReadCharacterMap then fills the map from the best
 * Unicode subtable. After that, Has and Advance are plain lookups that never touch the file data
 * again. Numbers in the file are big-endian, and widths stay in font units.
 */
using System.Buffers.Binary;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// The horizontal metrics of a TrueType font read straight from the file (character map, advance widths,
/// ascender and descender), so text can be measured without a window or a graphics context.
/// </summary>
internal sealed class FontFile
{
    readonly Dictionary<int, int> glyphOf = new();
    readonly ushort[] advances;

    /// <summary>Ascender minus descender in font units (the pixel height the rasteriser scales to).</summary>
    public int Height { get; }

    FontFile(byte[] data)
    {
        var span = data.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        int hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // Directory records are 16 bytes each after a 12-byte header; the table's offset,
            // counted from the start of the file, sits at byte 8.
            var rec = span.Slice(12 + i * 16, 16);
            string tag = System.Text.Encoding.ASCII.GetString(rec[..4]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            if (tag == "hhea") hhea = offset;
            else if (tag == "hmtx") hmtx = offset;
            else if (tag == "cmap") cmap = offset;
        }
        if (hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("The font lacks hhea, hmtx or cmap.");
        short ascender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 4)..]);
        short descender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 6)..]);
        // The descender is normally negative, so subtracting adds it: 1900 and -500 give 2400.
        Height = ascender - descender;
        int longMetrics = BinaryPrimitives.ReadUInt16BigEndian(span[(hhea + 34)..]);
        advances = new ushort[longMetrics];
        // Each entry is 4 bytes, the advance and then a side bearing that is skipped.
        for (int i = 0; i < longMetrics; i++) advances[i] = BinaryPrimitives.ReadUInt16BigEndian(span[(hmtx + i * 4)..]);
        ReadCharacterMap(span, cmap);
    }

    /// <summary>Reads a font file; null when it is missing or unreadable.</summary>
    public static FontFile? TryLoad(string path)
    {
        // A truncated file makes a slice or read run past the end, which arrives here as
        // ArgumentOutOfRangeException and becomes null.
        try { return File.Exists(path) ? new FontFile(File.ReadAllBytes(path)) : null; }
        catch (Exception ex) when (ex is IOException or InvalidDataException or ArgumentOutOfRangeException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>True when the font has a glyph for the code point.</summary>
    public bool Has(int codepoint) => glyphOf.ContainsKey(codepoint);

    /// <summary>Advance width of a code point in font units (that of the missing glyph when absent).</summary>
    public int Advance(int codepoint)
    {
        int g = glyphOf.TryGetValue(codepoint, out var gi) ? gi : 0;
        // Glyphs beyond the array share its last advance: with 300 entries, glyph 500 uses entry
        // 299.
        return advances.Length == 0 ? 0 : advances[Math.Min(g, advances.Length - 1)];
    }

    void ReadCharacterMap(ReadOnlySpan<byte> s, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(s[(cmap + 2)..]);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(s[rec..]);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(s[(rec + 2)..]);
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(s[(rec + 4)..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(s[sub..]);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12)) continue;
            // Format 12 beats 4 because it reaches past 0xFFFF; among equal formats the first one
            // listed stays.
            if (format > bestFormat) { best = sub; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("The font has no Unicode character map.");
        if (bestFormat == 12)
        {
            int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(s[(best + 12)..]);
            for (int g = 0; g < groups; g++)
            {
                int at = best + 16 + g * 12;
                int start = (int)BinaryPrimitives.ReadUInt32BigEndian(s[at..]);
                int end = (int)BinaryPrimitives.ReadUInt32BigEndian(s[(at + 4)..]);
                int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(s[(at + 8)..]);
                // Glyphs run on with the code points: a group starting at 65 with glyph 36 maps 67
                // to 38. The cap bounds the loop when a group's end is huge.
                for (int c = start; c <= end && c < 0x30000; c++) glyphOf[c] = glyph + (c - start);
            }
            return;
        }
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(s[(best + 6)..]);
        // segX2 is twice the segment count, hence the byte length of each parallel array; the
        // extra 2 skips a padding word after the end codes.
        int ends = best + 14, starts = ends + segX2 + 2, deltas = starts + segX2, rangeOffsets = deltas + segX2;
        for (int i = 0; i < segX2 / 2; i++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(s[(ends + i * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(s[(starts + i * 2)..]);
            short delta = BinaryPrimitives.ReadInt16BigEndian(s[(deltas + i * 2)..]);
            int ro = BinaryPrimitives.ReadUInt16BigEndian(s[(rangeOffsets + i * 2)..]);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits, as the format requires.
                if (ro == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own position in the file, not from
                    // the subtable's start.
                    int at = rangeOffsets + i * 2 + ro + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(s[at..]);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Glyph 0 means missing, so it is left out and Has answers false.
                if (glyph != 0) glyphOf[c] = glyph;
            }
        }
    }
}
