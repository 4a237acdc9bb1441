/*
 * Draws the on-screen controls, button faces, panel and toggles, and registers them with an
 * ArtBook. Some painters work from the width and height they receive, while others, such as the
 * knob, round button and toggle, use fixed coordinates and suit one canvas size. RoundFace is the
 * base for the arrow buttons, and Toggle puts Tick or Cross on a sliding knob. Faces go inside
 * WithShadow, with gloss and borders usually added after it so that they cast no shadow.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Ui;

/// <summary>Touch controls, button faces, panels and toggles. Text is added by the game at run time.</summary>
internal static class UiSprites
{
    /// <summary>
    /// The two gradient ends and the border colour are shared by ButtonPanel and ButtonRound, which
    /// keeps the two button shapes matching.
    /// </summary>
    public static readonly SKColor ButtonTop = new(0xFF, 0xC8, 0x3A);
    public static readonly SKColor ButtonBottom = new(0xFF, 0x8A, 0x1E);
    public static readonly SKColor Border = new(0x7A, 0x3A, 0x10);

    public static void Register(ArtBook book)
    {
        book.Add("joystick_base", JoystickBase);
        book.Add("joystick_knob", JoystickKnob);
        book.Add("button_jump", (c, w, h) => ArrowButton(c, w, new SKColor(0x3A, 0xA8, 0xFF), up: true));
        book.Add("button_duck", (c, w, h) => ArrowButton(c, w, new SKColor(0xFF, 0x8A, 0x3A), up: false));
        book.Add("button_panel", ButtonPanel);
        book.Add("button_round", ButtonRound);
        book.Add("panel", Panel);
        book.Add("check", (c, w, h) => Tick(c, 32, 34, 26, Palette.Green));
        book.Add("white", (c, w, h) => c.Clear(SKColors.White));
        book.Add("Y", (c, w, h) => Toggle(c, on: true));
        book.Add("N", (c, w, h) => Toggle(c, on: false));
    }

    private static void JoystickBase(SKCanvas c, int w, int h)
    {
        // Width stands in for height too, so the sprite has to be square. With w = 200 the centre
        // is (100, 100) and r is 92; the ring at r - 4, 8 wide, then ends exactly at the disc's
        // edge.
        float cx = w / 2f, r = (w / 2f) - 8;
        using var disc = Shader(Radial(P(cx, cx), r, new SKColor(0x10, 0x10, 0x20, 40), new SKColor(0x10, 0x10, 0x20, 110)));
        c.DrawCircle(cx, cx, r, disc);
        using var ring = Stroke(Palette.White.WithAlpha(170), 8);
        c.DrawCircle(cx, cx, r - 4, ring);
        using var inner = Stroke(Palette.White.WithAlpha(60), 3);
        c.DrawCircle(cx, cx, r * 0.55f, inner);
        using var arrow = Fill(Palette.White.WithAlpha(150));
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            // One arrow is described at the top and turned about the centre in quarter turns. Save
            // and Restore stop the turns from adding up.
            c.RotateDegrees(i * 90, cx, cx);
            c.DrawPath(Polygon(P(cx, 22), P(cx + 14, 40), P(cx - 14, 40)), arrow);
            c.Restore();
        }
    }

    private static void JoystickKnob(SKCanvas c, int w, int h)
    {
        WithShadow(c, 0, 4, 5, new SKColor(0, 0, 0, 90), () =>
        {
            // The gradient centre lies up and left of the knob's own centre at (55, 53), which
            // makes the flat disc look domed.
            using var knob = Shader(Radial(P(42, 38), 60, Palette.White, new SKColor(0xE4, 0xEA, 0xF4), new SKColor(0xB0, 0xBC, 0xD0)));
            c.DrawCircle(55, 53, 45, knob);
            using var rim = Stroke(new SKColor(0x5A, 0x64, 0x7A, 220), 4);
            c.DrawCircle(55, 53, 45, rim);
        });
        using var dimple = Stroke(new SKColor(0x9A, 0xA6, 0xBC), 3);
        c.DrawCircle(55, 53, 24, dimple);
    }

    /// <summary>
    /// Alpha is applied to the three gradient stops but not to the rim or gloss, so a see-through
    /// face keeps a clear edge. The rim is 5 wide at r - 2.5, so its outer side falls on r.
    /// </summary>
    private static void RoundFace(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha)
    {
        WithShadow(c, 0, 4, 5, new SKColor(0, 0, 0, 80), () =>
        {
            using var face = Shader(Vertical(cy - r, cy + r, Palette.Lighten(color, 0.35f).WithAlpha(alpha), color.WithAlpha(alpha), Palette.Darken(color, 0.25f).WithAlpha(alpha)));
            c.DrawCircle(cx, cy, r, face);
            using var rim = Stroke(Palette.White.WithAlpha(200), 5);
            c.DrawCircle(cx, cy, r - 2.5f, rim);
        });
        using var gloss = Shader(Vertical(cy - r, cy, Palette.White.WithAlpha(110), Palette.White.WithAlpha(0)));
        c.DrawOval(new SKRect(cx - (r * 0.7f), cy - (r * 0.88f), cx + (r * 0.7f), cy - (r * 0.1f)), gloss);
    }

    private static void ArrowButton(SKCanvas c, int w, SKColor color, bool up)
    {
        // Only the width is used, so this expects a square sprite. The face is centred 2 units
        // above the middle.
        float cx = w / 2f, r = (w / 2f) - 10;
        RoundFace(c, cx, cx - 2, r, color, 200);
        c.Save();
        if (!up)
        {
            // The down arrow is the up arrow turned about the face's centre, (cx, cx - 2). The tip
            // moves from cx - 46 to cx + 42, so one set of points serves both buttons.
            c.RotateDegrees(180, cx, cx - 2);
        }

        using var arrow = Polygon(P(cx, cx - 46), P(cx + 40, cx + 2), P(cx + 16, cx + 2), P(cx + 16, cx + 38), P(cx - 16, cx + 38), P(cx - 16, cx + 2), P(cx - 40, cx + 2));
        WithShadow(c, 0, 3, 3, new SKColor(0, 0, 0, 90), () => Shape(c, arrow, Palette.White, line: 0));
        c.Restore();
    }

    private static void ButtonPanel(SKCanvas c, int w, int h)
    {
        // The bottom is inset by 10 and the top by 4, leaving space below for the shadow.
        var r = new SKRect(6, 4, w - 6, h - 10);
        WithShadow(c, 0, 5, 4, new SKColor(0, 0, 0, 80), () =>
        {
            using var face = Shader(Vertical(r.Top, r.Bottom, ButtonTop, ButtonBottom));
            c.DrawRoundRect(r, 26, 26, face);
        });
        using var gloss = Shader(Vertical(r.Top, r.MidY, Palette.White.WithAlpha(120), Palette.White.WithAlpha(10)));
        c.DrawRoundRect(new SKRect(r.Left + 10, r.Top + 5, r.Right - 10, r.MidY), 20, 20, gloss);
        using var border = Stroke(Border, 5);
        c.DrawRoundRect(r, 26, 26, border);
        using var inner = Stroke(Palette.White.WithAlpha(120), 2);
        // The inner line is inset by 5 and its corner radius drops by the same amount, 26 to 21,
        // which keeps the two curves parallel.
        c.DrawRoundRect(new SKRect(r.Left + 5, r.Top + 5, r.Right - 5, r.Bottom - 5), 21, 21, inner);
    }

    private static void ButtonRound(SKCanvas c, int w, int h)
    {
        WithShadow(c, 0, 4, 4, new SKColor(0, 0, 0, 80), () =>
        {
            using var face = Shader(Vertical(8, 100, ButtonTop, ButtonBottom));
            c.DrawCircle(55, 52, 46, face);
        });
        using var gloss = Shader(Vertical(8, 52, Palette.White.WithAlpha(120), Palette.White.WithAlpha(10)));
        c.DrawOval(new SKRect(22, 10, 88, 50), gloss);
        // Drawn last so the border covers the rough meeting of face and gloss at the edge.
        using var border = Stroke(Border, 5);
        c.DrawCircle(55, 52, 46, border);
    }

    private static void Panel(SKCanvas c, int w, int h)
    {
        var r = new SKRect(8, 8, w - 8, h - 8);
        using var fill = Shader(Vertical(r.Top, r.Bottom, new SKColor(0x2A, 0x24, 0x48, 215), new SKColor(0x16, 0x12, 0x2C, 225)));
        c.DrawRoundRect(r, 36, 36, fill);
        using var border = Stroke(Palette.White.WithAlpha(150), 5);
        // Inset by 3 with a 5-wide stroke, the border stays just inside the panel's edge; its
        // radius falls from 36 to 33 to match.
        c.DrawRoundRect(new SKRect(r.Left + 3, r.Top + 3, r.Right - 3, r.Bottom - 3), 33, 33, border);
        using var gloss = Shader(Vertical(r.Top, r.Top + 120, Palette.White.WithAlpha(40), Palette.White.WithAlpha(0)));
        // The gloss has a fixed depth and ends 120 units below the panel's top, so the sprite
        // needs to be taller than 128.
        c.DrawRoundRect(new SKRect(r.Left + 12, r.Top + 12, r.Right - 12, r.Top + 120), 28, 28, gloss);
    }

    public static void Tick(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        // Points are the left end, the low corner and the right end, as fractions of s. At (32,
        // 34) with s = 26 they are (11.2, 34), (25.5, 48.3) and (54.1, 17.1).
        var pts = new[] { P(cx - (s * 0.8f), cy), P(cx - (s * 0.25f), cy + (s * 0.55f)), P(cx + (s * 0.85f), cy - (s * 0.65f)) };
        WithShadow(c, 0, 2, 2, new SKColor(0, 0, 0, 80), () =>
        {
            LimbOutline(c, s * 0.36f, pts);
            LimbFill(c, color, s * 0.36f, pts);
            Line2(c, Palette.Lighten(color, 0.5f), s * 0.08f, P(pts[1].X - (s * 0.05f), pts[1].Y - (s * 0.12f)), P(pts[2].X - (s * 0.08f), pts[2].Y + (s * 0.02f)));
        });
    }

    /// <summary>
    /// s is half the side of the square the cross spans, so s = 11 centred on x = 40 reaches from
    /// 29 to 51, plus the line width. Both outlines come before both fills, or the second bar's
    /// outline would cut through the first.
    /// </summary>
    public static void Cross(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        WithShadow(c, 0, 2, 2, new SKColor(0, 0, 0, 80), () =>
        {
            foreach (var (a, b) in new[] { (P(cx - s, cy - s), P(cx + s, cy + s)), (P(cx + s, cy - s), P(cx - s, cy + s)) })
            {
                LimbOutline(c, s * 0.45f, a, b);
            }

            foreach (var (a, b) in new[] { (P(cx - s, cy - s), P(cx + s, cy + s)), (P(cx + s, cy - s), P(cx - s, cy + s)) })
            {
                LimbFill(c, color, s * 0.45f, a, b);
            }
        });
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        var track = on ? Palette.Green : Palette.Red;
        // The track is 68 high with a corner radius of 34, so its ends are half circles with
        // centres at x = 40 and x = 88, on y = 64.
        var r = new SKRect(6, 30, 122, 98);
        WithShadow(c, 0, 3, 3, new SKColor(0, 0, 0, 80), () =>
        {
            using var fill = Shader(Vertical(r.Top, r.Bottom, Palette.Darken(track, 0.15f), Palette.Lighten(track, 0.1f)));
            c.DrawRoundRect(r, 34, 34, fill);
        });
        using var border = Stroke(Palette.Outline, 4);
        c.DrawRoundRect(r, 34, 34, border);
        // The knob takes one of those two centres, and its radius of 28 leaves an even 6 units to
        // the track's edge.
        float knobX = on ? 88 : 40;
        Circle(c, knobX, 64, 28, Palette.White, line: 4, shade: 0.12f);
        if (on)
        {
            // The knob is already down, so the coloured mark lands on it. The white mark goes on
            // the side the knob has left empty, which shows the state by shape as well as colour.
            Tick(c, knobX, 64, 16, Palette.Green);
            Tick(c, 38, 64, 13, Palette.White);
        }
        else
        {
            Cross(c, knobX, 64, 11, Palette.Red);
            Cross(c, 88, 64, 9, Palette.White);
        }
    }
}
