/*
 * Supplies drawing callbacks for the board, its winning variants and the marks, which Register
 * files in an ArtBook under fixed names. The board callbacks ignore the width and height they
 * receive and measure from Size and Cell, while the marks use literal coordinates that fit a
 * square of one Cell. Each winning picture is the plain grid with WinningLine drawn over it, and
 * CentreOf turns the square numbers in Lines into canvas points. Nothing is kept between calls, so
 * the pictures can be drawn in any order.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Ui;

/// <summary>
/// Tic-tac-toe pieces: the board's backing, its grid (empty, and with each of the eight winning lines)
/// and the two marks. The backing lies in the world under the computer's marks, the grid over them on
/// the screen, so the grid pictures are clear between the lines. Squares are numbered 1..9 row by row
/// from the top left.
/// </summary>
internal static class BoardSprites
{
    /// <summary>
    /// Divisible by three, so Cell is exactly 160 with no rounding. Margins, stroke widths and the
    /// marks' coordinates are literals, so changing this does not rescale them.
    /// </summary>
    public const int Size = 480;
    public const int Cell = Size / 3;

    /// <summary>The eight winning lines, as the first and last square of each.</summary>
    public static readonly (int From, int To)[] Lines =
    [
        (1, 3), (4, 6), (7, 9), // rows
        (1, 7), (2, 8), (3, 9), // columns
        (1, 9), (3, 7),         // diagonals
    ];

    public static readonly SKColor BoardColor = new(0x6C, 0xC4, 0xF0);
    public static readonly SKColor WinColor = new(0xFF, 0x4A, 0x6A);

    public static void Register(ArtBook book)
    {
        book.Add("board_back", (c, w, h) => Backing(c));
        book.Add("TicTac", (c, w, h) => Grid(c));
        for (int i = 0; i < Lines.Length; i++)
        {
            // A fresh local per pass gives each callback its own line, however late it runs;
            // capturing i inside the callback would share one changing variable.
            var line = Lines[i];
            // The number comes from the order of Lines: TicTac1 is the top row, TicTac4 the left
            // column and TicTac8 the diagonal 3 to 7. Reordering that array changes which picture
            // each name gets.
            book.Add($"TicTac{i + 1}", (c, w, h) =>
            {
                Grid(c);
                WinningLine(c, line.From, line.To);
            });
        }

        book.Add("TillyDog", DogMark);
        book.Add("Rex", DinoMark);
        book.Add("invisible", (c, w, h) => c.Clear(SKColors.Transparent));
    }

    /// <summary>
    /// Expects 1 to 9. Remainder gives the column and whole-number division the row: square 6
    /// becomes index 5, column 2, row 1, so its centre is (400, 240).
    /// </summary>
    public static SKPoint CentreOf(int square)
    {
        int i = square - 1;
        return P((i % 3 * Cell) + (Cell / 2f), (i / 3 * Cell) + (Cell / 2f));
    }

    private static void Backing(SKCanvas c)
    {
        // The inset of 4 keeps the 6-wide edge, which reaches 3 beyond the rectangle, inside the
        // canvas.
        var r = new SKRect(4, 4, Size - 4, Size - 4);
        using var fill = Shader(Vertical(r.Top, r.Bottom, Palette.Lighten(BoardColor, 0.25f), BoardColor, Palette.Darken(BoardColor, 0.15f)));
        c.DrawRoundRect(r, 36, 36, fill);
        using var edge = Stroke(Palette.Outline, 6);
        c.DrawRoundRect(r, 36, 36, edge);
        using var inner = Stroke(Palette.White.WithAlpha(120), 3);
        c.DrawRoundRect(new SKRect(14, 14, Size - 14, Size - 14), 28, 28, inner);
    }

    private static void Grid(SKCanvas c)
    {
        foreach (float k in new[] { Cell, Cell * 2f })
        {
            var vertical = new[] { P(k, 34), P(k, Size - 34) };
            var horizontal = new[] { P(34, k), P(Size - 34, k) };
            LimbOutline(c, 16, vertical);
            LimbOutline(c, 16, horizontal);
        }

        // Fills wait until all four outlines are down. Filling each bar straight after its outline
        // would let later outlines cut dark bands across earlier white bars where they cross.
        foreach (float k in new[] { Cell, Cell * 2f })
        {
            LimbFill(c, Palette.White, 16, P(k, 34), P(k, Size - 34));
            LimbFill(c, Palette.White, 16, P(34, k), P(Size - 34, k));
        }
    }

    /// <summary>
    /// The two squares must differ, since the direction is divided by the distance between their
    /// centres.
    /// </summary>
    private static void WinningLine(SKCanvas c, int from, int to)
    {
        var a = CentreOf(from);
        var b = CentreOf(to);
        // Run a little past both end squares' centres so the line clearly spans all three.
        float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Sqrt((dx * dx) + (dy * dy));
        // Measured along the line, so diagonals get the same overrun as rows. For 1 to 3, the
        // centres (80, 80) and (400, 80) stretch to (28, 80) and (452, 80).
        float ext = 52;
        var start = P(a.X - (dx / len * ext), a.Y - (dy / len * ext));
        var end = P(b.X + (dx / len * ext), b.Y + (dy / len * ext));
        // Painted from widest to narrowest: the glow stays visible around the bar, and the pale
        // streak lies on top of it.
        using var glow = GlowStroke(Palette.Yellow.WithAlpha(200), 34, 10);
        c.DrawLine(start, end, glow);
        Limb(c, WinColor, 22, start, end);
        Line2(c, Palette.Lighten(WinColor, 0.55f), 6, start, end);
    }

    private static void DogMark(SKCanvas c, int w, int h)
    {
        var fur = Palette.DogFur;
        WithShadow(c, 0, 4, 4, new SKColor(0, 0, 0, 80), () =>
        {
            // Floppy ears either side of a round face, looking at the player.
            using var left = Blob(P(44, 36), P(20, 44), P(14, 100), P(30, 118), P(46, 86));
            // Mirrors the left ear about x = 80 (each x becomes 160 - x), so alter both together.
            // Both ears come before the face, which covers their inner edges.
            using var right = Blob(P(116, 36), P(140, 44), P(146, 100), P(130, 118), P(114, 86));
            Shape(c, left, Palette.DogEar, line: 5);
            Shape(c, right, Palette.DogEar, line: 5);
            Circle(c, 80, 82, 56, fur, line: 5, shade: 0.15f);
            Oval(c, new SKRect(44, 88, 116, 140), Palette.DogPatch, line: 5, shade: 0.08f);
            Oval(c, new SKRect(66, 88, 94, 106), Palette.Outline, line: 0, shade: 0);
            Gloss(c, new SKRect(71, 90, 80, 96), 200);
            using var mouth = Stroke(Palette.Outline, 4);
            c.DrawLine(80, 106, 80, 116, mouth);
            using var smile = Curve(P(62, 114), P(80, 122), P(98, 114));
            c.DrawPath(smile, mouth);
            using var tongue = Blob(P(72, 118), P(88, 118), P(87, 134), P(73, 134));
            Shape(c, tongue, Palette.Pink, line: 3.5f);
            using var eye = Fill(Palette.Outline);
            c.DrawOval(new SKRect(52, 58, 64, 76), eye);
            c.DrawOval(new SKRect(96, 58, 108, 76), eye);
            // Both glints sit 2 right of their eye's centre rather than mirrored, so the light
            // seems to come from one side.
            Dot(c, 60, 62, 3, Palette.White);
            Dot(c, 104, 62, 3, Palette.White);
            Dot(c, 46, 96, 7, Palette.Pink.WithAlpha(120));
            Dot(c, 114, 96, 7, Palette.Pink.WithAlpha(120));
        });
    }

    private static void DinoMark(SKCanvas c, int w, int h)
    {
        var green = new SKColor(0x5C, 0xC8, 0x5A);
        WithShadow(c, 0, 4, 4, new SKColor(0, 0, 0, 80), () =>
        {
            // Spikes along the top of the head, a long snout with a toothy grin.
            for (int i = 0; i < 4; i++)
            {
                // Spikes step right by 22 and slope down with the head, their tips going from y =
                // 12 to 24. They are drawn first so that the head hides their bases.
                float x = 34 + (i * 22);
                using var spike = Polygon(P(x - 10, 40 + (i * 2)), P(x + 2, 12 + (i * 4)), P(x + 12, 42 + (i * 2)));
                Shape(c, spike, Palette.Orange, line: 4);
            }

            using var head = new SKPath();
            head.MoveTo(20, 96);
            head.CubicTo(14, 40, 84, 24, 112, 50);
            head.CubicTo(140, 58, 152, 80, 150, 100);
            head.CubicTo(148, 130, 110, 140, 70, 140);
            // Ends at the starting point (20, 96), so closing the path adds no extra straight
            // edge.
            head.CubicTo(36, 140, 22, 122, 20, 96);
            head.Close();
            Shape(c, head, green, line: 5, shade: 0.18f);
            using var jaw = Curve(P(60, 110), P(100, 118), P(146, 104));
            using var jawLine = Stroke(Palette.Outline, 4.5f);
            c.DrawPath(jaw, jawLine);
            using var tooth = Fill(Palette.White);
            using var toothEdge = Stroke(Palette.Outline, 2.5f);
            for (int i = 0; i < 4; i++)
            {
                float x = 76 + (i * 17);
                // Keeps the teeth near the curved jaw line: the tops run 114, 112.5, 109, 107.5,
                // with the first two lowered by 2 where the jaw dips.
                float y = 112 + (i < 2 ? 2 : 0) - (i * 1.5f);
                var t = Polygon(P(x - 6, y), P(x + 6, y - 1), P(x, y + 11));
                c.DrawPath(t, tooth);
                c.DrawPath(t, toothEdge);
            }

            Dot(c, 136, 78, 4, Palette.Darken(green, 0.4f));
            Circle(c, 84, 70, 16, Palette.White, line: 4, shade: 0.05f);
            // Set 5 right of the eye's centre, so the dinosaur looks towards its snout.
            Dot(c, 89, 70, 8, Palette.Outline);
            Dot(c, 92, 66, 3, Palette.White);
            Line2(c, Palette.Darken(green, 0.45f), 5, P(68, 48), P(98, 50));
            foreach (var (x, y) in new[] { (40f, 80f), (52f, 100f), (36f, 112f) })
            {
                Dot(c, x, y, 5, Palette.Darken(green, 0.15f));
            }
        });
    }
}
