/*
 * Feeds a small generated font to FontFileCheck.Problem, once for each kind of damage and once
 * whole. The check answers with a sentence that names the fault, or with null when the font may be
 * used. Each damaged row changes a single thing and carries the words expected in that sentence,
 * so a row proves which check refused the font and not merely that one did.
 */
using Stickabout.Desktop.Window;

namespace Stickabout.Tests.Desktop;

public class FontFileCheckTests
{
    private static readonly TinyFont Font = new();

    // Glyph 1 (the square) starts the glyph table; glyph 2 (the composite) follows 34 bytes on.
    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "cut short", Font.Bytes[..200], "table that runs past the end of the file" },
        { "a collection", [.. "ttcf"u8, .. Font.Bytes[4..]], "is a font collection" },
        { "CFF outlines", [.. "OTTO"u8, .. Font.Bytes[4..]], "PostScript (CFF) outlines" },
        { "thousands of tables", [.. Font.Bytes[..4], 0x7f, 0xff, .. Font.Bytes[6..]], "lists 32767 tables" },
        { "no em", Font.With("head", 18, 0), "has 0 units per em" },
        { "no widths", Font.With("hhea", 34, 0), "has 0 glyph widths for 3 glyphs" },
        { "no Unicode map", Font.With("cmap", 4, 1), "has no Unicode character map" },
        { "a map whose search overshoots", Font.With("cmap", 12 + 8, 64), "search fields do not fit its segments" },
        { "a map past the file", Font.With("cmap", 8, 0x7fff), "the character map running past the end of the file" },
        { "a glyph past its table", Font.With("loca", 6, 0x7fff), "has glyph 2 outside its glyph table" },
        { "points past the glyph", Font.With("glyf", 10, 0x7fff), "has glyph 1 running past the end of its glyph table" },
        { "contours out of order", Font.With("glyf", 0, 2), "has glyph 1 whose contours are out of order" },
        { "a glyph made of itself", Font.With("glyf", 34 + 12, 2), "has glyph 2 made of itself" },
        { "a component by matching points", Font.With("glyf", 34 + 10, 1), "placed by matching points" },
    };

    /// <summary>
    /// In the row with thousands of tables, header bytes 4 and 5 become 0x7f and 0xff; read high
    /// byte first that is 127 * 256 + 255 = 32767, the count the message must quote.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_font_is_refused_before_the_rasterizer_reads_it(string damage, byte[] font, string expected)
    {
        var problem = FontFileCheck.Problem(font);
        // Only a part of the message is compared, so the wording around it may change. A null
        // problem counts as a failure and is printed as "passed".
        Assert.True(problem is not null && problem.Contains(expected, StringComparison.Ordinal), $"{damage}: {problem ?? "passed"}");
    }

    [Fact]
    public void A_whole_font_passes_and_so_does_the_system_font()
    {
        Assert.Null(FontFileCheck.Problem(Font.Bytes));
        // A machine where no font is found skips this half without failing.
        if (FontFinder.Find() is { } system) Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(system)));
    }
}
