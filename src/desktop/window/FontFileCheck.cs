/*
 * Reads a TrueType file's header and table list, then follows its offsets table by table, and
 * reports the first fault as a phrase, or null. Control runs from Problem to Check, which first
 * settles the glyph count and index format, because the width, outline and kerning checks that
 * follow depend on them. The character map comes before the widths, since the largest glyph it can
 * give decides how long the width table must be. Helpers at any depth throw DamagedFont, and
 * Problem turns that into its return value. Sums that could pass the int range are made as long
 * and compared with a limit before they are cast and used as positions.
 */
using System.Buffers.Binary;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Checks a TrueType file before the font rasterizer sees it. The rasterizer reads the file through
/// raw pointers and trusts every count and offset in it, so a damaged font does not throw: it reads
/// past the end of the file and the process dies. Everything the rasterizer will read is checked
/// here instead: the table directory, the tables it needs, the character map, every glyph outline
/// and the kerning it looks up. A file that passes cannot send it outside the file.
/// </summary>
public static class FontFileCheck
{
    // Composite glyphs nest; a loop among them would recurse until the stack runs out.
    private const int MaxComponentDepth = 16;
    /// <summary>
    /// Bounds the directory loop; a count of 0 is refused by the same test.
    /// </summary>
    private const int MaxTables = 512;

    /// <summary>Null when the rasterizer may read <paramref name="font"/>; otherwise what is wrong, as a phrase.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        try
        {
            Check(font);
            return null;
        }
        catch (DamagedFont e)
        {
            // The messages start with "is", "has", "holds", "lists" or "maps", so a caller can put
            // the file's name in front.
            return e.Message;
        }
        catch (ArgumentOutOfRangeException)
        {
            // A field that would lie outside the file: whatever check missed it, the file is damaged.
            return "is damaged (a field lies outside the file)";
        }
    }

    /// <summary>
    /// Ends the check from any depth, also from inside the glyph recursion; its message is what
    /// Problem returns.
    /// </summary>
    private sealed class DamagedFont(string message) : Exception(message);

    private static void Check(ReadOnlySpan<byte> f)
    {
        // The header takes 12 bytes and the table records follow it, so the tag and the table
        // count can be read after this test.
        if (f.Length < 12) throw new DamagedFont("is too short to be a font");
        uint tag = U32(f, 0);
        // Collections and PostScript fonts are told apart first, to give their own advice; the
        // test two lines down would refuse both with a vaguer message.
        if (tag == Tag("ttcf")) throw new DamagedFont("is a font collection (.ttc); give one TrueType font (.ttf)");
        if (tag == Tag("OTTO")) throw new DamagedFont("holds PostScript (CFF) outlines; give a TrueType font with glyf outlines");
        if (tag != 0x00010000 && tag != Tag("true")) throw new DamagedFont("is not a TrueType font");

        var tables = Directory(f);
        // For tables the font must have; the optional ones are looked up with TryGetValue at the
        // end of Check.
        Table Find(string name) => tables.TryGetValue(name, out var t) ? t : throw new DamagedFont($"has no '{name.Trim()}' table");
        var head = Find("head");
        var hhea = Find("hhea");
        var maxp = Find("maxp");
        var hmtx = Find("hmtx");
        var cmap = Find("cmap");
        var loca = Find("loca");
        var glyf = Find("glyf");

        // Covers the units per em at byte 18 and the index format at byte 50. Directory has
        // already shown that the table lies in the file, so a long enough table makes both reads
        // valid.
        Need(head, 54, "head");
        int unitsPerEm = U16(f, head.Offset + 18);
        if (unitsPerEm is < 16 or > 16384) throw new DamagedFont($"has {unitsPerEm} units per em (16 to 16384 make sense)");
        int locaFormat = S16(f, head.Offset + 50);
        if (locaFormat is not (0 or 1)) throw new DamagedFont($"has an unknown glyph index format {locaFormat}");

        Need(maxp, 6, "maxp");
        int glyphs = U16(f, maxp.Offset + 4);
        if (glyphs == 0) throw new DamagedFont("has no glyphs");

        Need(hhea, 36, "hhea");
        // The descent is signed and normally negative: 1900 and -500 give a height of 2400.
        if (S16(f, hhea.Offset + 4) - S16(f, hhea.Offset + 6) <= 0) throw new DamagedFont("has no height (its ascent is not above its descent)");
        int longMetrics = U16(f, hhea.Offset + 34);
        // The width table starts with this many 4-byte entries, and later glyphs have only a
        // 2-byte bearing and share the last width. With none there would be no width to share.
        if (longMetrics == 0 || longMetrics > glyphs) throw new DamagedFont($"has {longMetrics} glyph widths for {glyphs} glyphs");

        int largestGlyph = CheckCmap(f, cmap);
        // Widths are looked up for every glyph the map gives, also one the font lacks: all must lie in the file.
        long lastMetric = largestGlyph < longMetrics ? hmtx.Offset + 4L * largestGlyph + 4 : hmtx.Offset + 4L * longMetrics + 2L * (largestGlyph - longMetrics) + 2;
        // Example: 3 full entries and largest glyph 5 need 3 * 4 + 2 * 2 + 2 = 18 bytes. For
        // largest glyph 1 lastMetric is only 8 bytes in, so the first test still asks for all 12
        // bytes of full entries.
        if (hmtx.Offset + 4L * longMetrics > f.Length || lastMetric > f.Length) throw new DamagedFont("has a width table shorter than its glyphs need");

        var starts = GlyphStarts(f, loca, glyf, glyphs, locaFormat);
        // Shared by all the CheckGlyph calls: 0 is not looked at yet, -1 is being walked now, and
        // a positive number is the finished nesting depth.
        var height = new int[glyphs];
        for (int g = 0; g < glyphs; g++) CheckGlyph(f, glyf, starts, g, glyphs, height);

        // The first 74 bytes reach to the end of the typographic ascent, descent and line gap.
        if (tables.TryGetValue("OS/2", out var os2)) InFile(f, os2.Offset + 74L, "the 'OS/2' table");
        if (tables.TryGetValue("kern", out var kern)) CheckKern(f, kern);
        if (tables.TryGetValue("GPOS", out var gpos)) CheckGpos(f, gpos);
    }

    private readonly record struct Table(int Offset, int Length);

    private static Dictionary<string, Table> Directory(ReadOnlySpan<byte> f)
    {
        int count = U16(f, 4);
        if (count is 0 or > MaxTables) throw new DamagedFont($"lists {count} tables");
        // Each record takes 16 bytes, so 10 tables need 172 bytes. Once this holds, the reads in
        // the loop stay in the file.
        if (12 + 16L * count > f.Length) throw new DamagedFont("has a table list longer than the file");
        var tables = new Dictionary<string, Table>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int at = 12 + 16 * i;
            var name = System.Text.Encoding.ASCII.GetString(f.Slice(at, 4));
            uint offset = U32(f, at + 8), length = U32(f, at + 12);
            // Added as long because two uints can wrap: offset 0xFFFFFFF0 with length 0x20 would
            // come out as 16 and pass. After this test both values fit in an int, which the casts
            // below rely on.
            if ((long)offset + length > f.Length) throw new DamagedFont($"has a '{name.Trim()}' table that runs past the end of the file");
            // When a tag is listed twice the first entry is kept, but the range of the second has
            // been checked too.
            tables.TryAdd(name, new Table((int)offset, (int)length));
        }
        return tables;
    }

    /// <summary>
    /// Compares only with the table's own length; that the table lies in the file is Directory's
    /// work.
    /// </summary>
    private static void Need(Table t, int bytes, string name)
    {
        if (t.Length < bytes) throw new DamagedFont($"has a '{name}' table too short to hold its fields");
    }

    /// <summary>Checks every subtable the rasterizer may pick; returns the largest glyph index any of them can give.</summary>
    private static int CheckCmap(ReadOnlySpan<byte> f, Table cmap)
    {
        Need(cmap, 4, "cmap");
        int count = U16(f, cmap.Offset + 2);
        InFile(f, cmap.Offset + 4L + 8L * count, "the character map");
        // Stays -1 until a usable subtable is found, which tells "no map" from a map that gives
        // only glyph 0.
        int largest = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap.Offset + 4 + 8 * i;
            int platform = U16(f, record), encoding = U16(f, record + 2);
            // The rasterizer takes Unicode maps: any of platform 0, and Windows' BMP and full Unicode.
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            // The offset counts from the start of the cmap table and may be any 32-bit value, so
            // it is kept as long until InFile has passed it.
            long at = cmap.Offset + (long)U32(f, record + 4);
            InFile(f, at + 2, "the character map");
            largest = Math.Max(largest, CheckMapping(f, (int)at));
        }
        if (largest < 0) throw new DamagedFont("has no Unicode character map");
        return largest;
    }

    private static int CheckMapping(ReadOnlySpan<byte> f, int at)
    {
        int format = U16(f, at);
        switch (format)
        {
            case 0:
                InFile(f, at + 6L + 256, "a character map");
                // One byte per character cannot give more than 255, so this upper bound serves
                // without reading the 256 entries.
                return 255;
            case 6:
            {
                InFile(f, at + 10L, "a character map");
                int count = U16(f, at + 8);
                InFile(f, at + 10L + 2L * count, "a character map");
                int largest = 0;
                for (int i = 0; i < count; i++) largest = Math.Max(largest, U16(f, at + 10 + 2 * i));
                return largest;
            }
            case 4:
                return CheckSegments(f, at);
            case 12:
            case 13:
            {
                InFile(f, at + 16L, "a character map");
                long groups = U32(f, at + 12);
                // This also bounds the group count by the file's size, so the int arithmetic in
                // the loop cannot overflow.
                InFile(f, at + 16L + 12L * groups, "a character map");
                long largest = 0;
                for (int i = 0; i < groups; i++)
                {
                    int g = at + 16 + 12 * i;
                    long first = U32(f, g), last = U32(f, g + 4), glyph = U32(f, g + 8);
                    if (last < first) throw new DamagedFont("has a character map group that ends before it starts");
                    // In format 12 the glyphs count up with the characters: 0x41 to 0x5A from
                    // glyph 36 ends at 36 + 25 = 61. In format 13 the whole group shares one
                    // glyph.
                    largest = Math.Max(largest, format == 12 ? glyph + (last - first) : glyph);
                }
                // Glyph indexes are 16 bits wide; the limit also makes the cast to int exact.
                if (largest > ushort.MaxValue) throw new DamagedFont("maps characters to glyphs beyond any font's glyphs");
                return (int)largest;
            }
            default:
                throw new DamagedFont($"has a character map of format {format}, which cannot be read");
        }
    }

    /// <summary>Format 4, whose binary search trusts the header's search fields: they must be exactly what the count implies.</summary>
    private static int CheckSegments(ReadOnlySpan<byte> f, int at)
    {
        InFile(f, at + 14L, "a character map");
        int segCountX2 = U16(f, at + 6), searchRange = U16(f, at + 8), entrySelector = U16(f, at + 10), rangeShift = U16(f, at + 12);
        int segments = segCountX2 / 2;
        if (segments == 0 || segCountX2 % 2 != 0) throw new DamagedFont("has a character map without segments");
        // The power of two at or below the segment count. For 39 segments log is 5, so the header
        // must hold searchRange 64, entrySelector 5 and rangeShift 78 - 64 = 14.
        int log = 31 - int.LeadingZeroCount(segments);
        if (searchRange != 2 << log || entrySelector != log || rangeShift != segCountX2 - searchRange)
            throw new DamagedFont("has a character map whose search fields do not fit its segments");
        // Four arrays of one 2-byte value per segment follow the 14-byte header, with 2 bytes of
        // padding between the end codes and the start codes.
        int ends = at + 14, startsAt = ends + segCountX2 + 2, deltas = startsAt + segCountX2, rangeOffsets = deltas + segCountX2;
        InFile(f, rangeOffsets + (long)segCountX2, "a character map");
        int largest = 0;
        for (int i = 0; i < segments; i++)
        {
            int end = U16(f, ends + 2 * i), start = U16(f, startsAt + 2 * i), delta = U16(f, deltas + 2 * i);
            int rangeOffset = U16(f, rangeOffsets + 2 * i);
            if (end < start) continue; // never matches
            if (rangeOffset == 0)
            {
                // start + delta .. end + delta, modulo 65536: the largest value reached.
                int low = (start + delta) & 0xFFFF, high = low + (end - start);
                // Example: 0x41 to 0x5A with delta 0xFFE3 gives low 36 and high 61. If low is
                // 65530 and the segment has 11 characters, the values wrap past 65535, so 65535
                // itself is reached and is the largest.
                largest = Math.Max(largest, high > 0xFFFF ? 0xFFFF : high);
                continue;
            }
            // A range offset counts from the place where it is stored, hence the 2 * i for this
            // segment's own slot.
            long first = rangeOffsets + 2L * i + rangeOffset;
            InFile(f, first + 2L * (end - start) + 2, "a character map");
            for (int c = 0; c <= end - start; c++) largest = Math.Max(largest, U16(f, (int)(first + 2 * c)));
        }
        return largest;
    }

    /// <summary>Where each glyph starts in the file; -1 for an empty glyph, which the rasterizer skips.</summary>
    private static int[] GlyphStarts(ReadOnlySpan<byte> f, Table loca, Table glyf, int glyphs, int locaFormat)
    {
        int entry = locaFormat == 0 ? 2 : 4;
        // There is one entry more than there are glyphs, because a glyph ends where the next one
        // starts.
        if (loca.Length < (long)(glyphs + 1) * entry) throw new DamagedFont("has a glyph index shorter than its glyphs");
        var starts = new int[glyphs];
        for (int g = 0; g < glyphs; g++)
        {
            long from = LocaEntry(f, loca, locaFormat, g), to = LocaEntry(f, loca, locaFormat, g + 1);
            // With from <= to <= the table's length, the start fits in an int, and equal offsets
            // mean an empty glyph.
            if (from > to || to > glyf.Length) throw new DamagedFont($"has glyph {g} outside its glyph table");
            starts[g] = from == to ? -1 : (int)(glyf.Offset + from);
        }
        return starts;
    }

    /// <summary>
    /// The short format stores half the offset: an entry of 150 means byte 300.
    /// </summary>
    private static long LocaEntry(ReadOnlySpan<byte> f, Table loca, int format, int g) =>
        format == 0 ? 2L * U16(f, loca.Offset + 2 * g) : U32(f, loca.Offset + 4 * g);

    /// <summary>Checks glyph <paramref name="g"/> and the glyphs it is made of; returns how deep they nest (1 for an outline).</summary>
    private static int CheckGlyph(ReadOnlySpan<byte> f, Table glyf, int[] starts, int g, int glyphs, int[] height)
    {
        // A negative mark means the glyph is still being walked further up the call chain, so
        // reaching it again is a loop.
        if (height[g] < 0) throw new DamagedFont($"has glyph {g} made of itself");
        // A glyph used by many composites is walked once; later visits take the stored depth.
        if (height[g] > 0) return height[g];
        if (starts[g] < 0) return height[g] = 1;
        // Must be set before the components are visited, or a loop among them would not be
        // noticed.
        height[g] = -1;
        int nesting = 1;
        int at = starts[g], end = glyf.Offset + glyf.Length;
        // The glyph header takes 10 bytes: the contour count and four bounds. With a count of 0
        // nothing beyond it is checked.
        Inside(at + 10L, end, g);
        int contours = S16(f, at);
        if (contours > 0) CheckSimpleGlyph(f, at, end, contours, g);
        else if (contours < 0)
        {
            int p = at + 10;
            bool more = true;
            while (more)
            {
                Inside(p + 4L, end, g);
                int flags = U16(f, p), component = U16(f, p + 2);
                p += 4;
                // Without ARGS_ARE_XY_VALUES the rasterizer skips the arguments and reads the rest out of step.
                if ((flags & 2) == 0) throw new DamagedFont($"has glyph {g} placed by matching points, which cannot be drawn");
                p += (flags & 1) != 0 ? 4 : 2;
                // One scale takes 2 bytes, separate x and y scales 4, a full 2x2 matrix 8. With
                // flags 0x2B the record is 4 bytes, then 4 of arguments and 2 of scale, and
                // another record follows.
                p += (flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
                Inside(p, end, g);
                // A composite is one deeper than its deepest component: outlines count 1, a glyph
                // made of them 2. A component index beyond the font's glyphs adds no depth.
                if (component < glyphs) nesting = Math.Max(nesting, 1 + CheckGlyph(f, glyf, starts, component, glyphs, height));
                more = (flags & 0x20) != 0;
            }
        }
        if (nesting > MaxComponentDepth) throw new DamagedFont($"has glyph {g} nested {nesting} deep (at most {MaxComponentDepth})");
        return height[g] = nesting;
    }

    /// <summary>Walks an outline exactly as the rasterizer will: contour ends, instructions, flags with repeats, then x and y.</summary>
    private static void CheckSimpleGlyph(ReadOnlySpan<byte> f, int at, int end, int contours, int g)
    {
        int endsAt = at + 10;
        // Room for a 2-byte end point per contour and the 2-byte instruction length after them.
        Inside(endsAt + 2L * contours + 2, end, g);
        int previous = -1;
        for (int c = 0; c < contours; c++)
        {
            int last = U16(f, endsAt + 2 * c);
            // End points must rise strictly; starting from -1 lets the first contour end at point
            // 0.
            if (last <= previous) throw new DamagedFont($"has glyph {g} whose contours are out of order");
            previous = last;
        }
        // The last contour's end gives the point count: ends 3 and 7 make 8 points.
        int points = previous + 1;
        int instructions = U16(f, endsAt + 2 * contours);
        long p = endsAt + 2L * contours + 2 + instructions;
        // There can be up to 65536 points, so only small outlines use the stack.
        Span<byte> flags = points <= 4096 ? stackalloc byte[points] : new byte[points];
        int repeat = 0;
        byte flag = 0;
        for (int i = 0; i < points; i++)
        {
            if (repeat == 0)
            {
                Inside(p + 1, end, g);
                flag = f[(int)p++];
                if ((flag & 8) != 0)
                {
                    Inside(p + 1, end, g);
                    // A flag with bit 8 is followed by a count of further points that share it: a
                    // count of 3 covers 4 points in all. Repeats left over after the last point
                    // are dropped.
                    repeat = f[(int)p++];
                }
            }
            else repeat--;
            flags[i] = flag;
        }
        long coordinates = 0;
        foreach (var fl in flags)
        {
            // Only sizes are added up here. A short x takes 1 byte, an x equal to the previous one
            // takes none, any other takes 2; the next line does the same for y. A flag with none
            // of these bits costs 4 bytes.
            coordinates += (fl & 2) != 0 ? 1 : (fl & 16) != 0 ? 0 : 2;
            coordinates += (fl & 4) != 0 ? 1 : (fl & 32) != 0 ? 0 : 2;
        }
        Inside(p + coordinates, end, g);
    }

    private static void CheckKern(ReadOnlySpan<byte> f, Table kern)
    {
        // Only the first subtable of a version 0 table is read, and only when it is horizontal kerning pairs.
        if (kern.Length < 4 || U16(f, kern.Offset + 2) < 1) return;
        InFile(f, kern.Offset + 18L, "the kerning table");
        // The value 1 means format 0 with horizontal kerning; any other subtable is left without
        // further checks.
        if (U16(f, kern.Offset + 8) != 1) return;
        // Each pair takes 6 bytes after the 18 of headers, so 100 pairs need 618 bytes.
        InFile(f, kern.Offset + 18L + 6L * U16(f, kern.Offset + 10), "the kerning table");
    }

    /// <summary>The part of glyph positioning the rasterizer reads: pair adjustments by glyph and by class.</summary>
    private static void CheckGpos(ReadOnlySpan<byte> f, Table gpos)
    {
        int at = gpos.Offset;
        InFile(f, at + 10L, "the glyph positioning table");
        if (U16(f, at) != 1 || U16(f, at + 2) != 0) return;
        // Each offset counts from its own parent: the lookup list from the GPOS table, a lookup
        // from the list, a subtable from its lookup.
        int lookups = at + U16(f, at + 8);
        InFile(f, lookups + 2L, "the glyph positioning table");
        int lookupCount = U16(f, lookups);
        InFile(f, lookups + 2L + 2L * lookupCount, "the glyph positioning table");
        for (int i = 0; i < lookupCount; i++)
        {
            int lookup = lookups + U16(f, lookups + 2 + 2 * i);
            InFile(f, lookup + 6L, "the glyph positioning table");
            // Type 2 is pair adjustment; other lookups are passed over.
            if (U16(f, lookup) != 2) continue;
            int subtables = U16(f, lookup + 4);
            InFile(f, lookup + 6L + 2L * subtables, "the glyph positioning table");
            for (int s = 0; s < subtables; s++)
            {
                int table = lookup + U16(f, lookup + 6 + 2 * s);
                InFile(f, table + 16L, "the glyph positioning table");
                int covered = Coverage(f, table + U16(f, table + 2));
                // Only an advance for the first glyph and nothing for the second is examined
                // further. That makes each value 2 bytes, which the sizes below depend on.
                if (U16(f, table + 4) != 4 || U16(f, table + 6) != 0) continue;
                switch (U16(f, table))
                {
                    case 1:
                    {
                        int pairSets = U16(f, table + 8);
                        // The offset list must hold both the stated sets and one entry per covered
                        // glyph. With 5 sets and 7 covered glyphs, 10 + 14 = 24 bytes are checked,
                        // and the loop then follows only the first 5 offsets.
                        InFile(f, table + 10L + 2L * Math.Max(pairSets, covered), "the glyph positioning table");
                        for (int k = 0; k < Math.Min(pairSets, covered); k++)
                        {
                            int pairs = table + U16(f, table + 10 + 2 * k);
                            InFile(f, pairs + 2L, "the glyph positioning table");
                            // A pair takes 4 bytes: the second glyph and the advance.
                            InFile(f, pairs + 2L + 4L * U16(f, pairs), "the glyph positioning table");
                        }
                        break;
                    }
                    case 2:
                        ClassDef(f, table + U16(f, table + 8));
                        ClassDef(f, table + U16(f, table + 10));
                        // One 2-byte advance for each pairing of classes: 10 by 20 classes need 16
                        // + 400 bytes. The 2L keeps the product of two 16-bit counts in long.
                        InFile(f, table + 16L + 2L * U16(f, table + 12) * U16(f, table + 14), "the glyph positioning table");
                        break;
                }
            }
        }
    }

    /// <summary>Checks a coverage table; returns how many glyphs it covers (the largest index it can give, plus one).</summary>
    private static int Coverage(ReadOnlySpan<byte> f, int at)
    {
        InFile(f, at + 4L, "a coverage table");
        int count = U16(f, at + 2);
        switch (U16(f, at))
        {
            case 1:
                InFile(f, at + 4L + 2L * count, "a coverage table");
                return count;
            case 2:
            {
                InFile(f, at + 4L + 6L * count, "a coverage table");
                int covered = 0;
                for (int i = 0; i < count; i++)
                {
                    int r = at + 4 + 6 * i;
                    int first = U16(f, r), last = U16(f, r + 2), index = U16(f, r + 4);
                    // A range from glyph 10 to 14 with first index 3 gives indexes 3 to 7, so 8.
                    // The largest is kept because the ranges are not checked to be in order.
                    if (last >= first) covered = Math.Max(covered, index + last - first + 1);
                }
                return covered;
            }
            default:
                return 0;
        }
    }

    /// <summary>
    /// Format 1 lists a 2-byte class per glyph, format 2 has 6-byte ranges; for any other format
    /// only the first 4 bytes are checked.
    /// </summary>
    private static void ClassDef(ReadOnlySpan<byte> f, int at)
    {
        InFile(f, at + 4L, "a class table");
        switch (U16(f, at))
        {
            case 1:
                InFile(f, at + 6L, "a class table");
                InFile(f, at + 6L + 2L * U16(f, at + 4), "a class table");
                break;
            case 2:
                InFile(f, at + 4L + 6L * U16(f, at + 2), "a class table");
                break;
        }
    }

    /// <summary>
    /// The end is exclusive, so a field that finishes exactly at the file's last byte passes.
    /// </summary>
    private static void InFile(ReadOnlySpan<byte> f, long end, string what)
    {
        if (end > f.Length) throw new DamagedFont($"has {what} running past the end of the file");
    }

    /// <summary>
    /// Like InFile, but against the end of the glyph table, so an outline cannot run on into
    /// another table.
    /// </summary>
    private static void Inside(long needed, int end, int glyph)
    {
        if (needed > end) throw new DamagedFont($"has glyph {glyph} running past the end of its glyph table");
    }

    /// <summary>
    /// Packs four characters with the first one highest, to match U32: "true" becomes 0x74727565.
    /// </summary>
    private static uint Tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);
    /// <summary>
    /// Slice throws ArgumentOutOfRangeException when the bytes are not all in the file, which
    /// Problem reports as damage; the other two readers do the same.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));
    private static int S16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadInt16BigEndian(f.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
}
