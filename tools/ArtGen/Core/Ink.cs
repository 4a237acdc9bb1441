/*
 * Supplies the shared drawing vocabulary: factories for paints, shaders and paths, and helpers
 * that draw with them straight away. Circle, Oval and RoundRect build a path and hand it to Shape,
 * which fills and then outlines it, while Limb gets its outline by stroking one line twice. Paints
 * and paths returned from here belong to the caller, who should dispose them. The helpers keep no
 * state, so a result depends only on the arguments and on the canvas's current transform and clip.
 */
using SkiaSharp;

namespace Stickabout.ArtGen.Core;

/// <summary>
/// Paint factories and the handful of drawing moves everything else is built from:
/// outlined shapes with soft top-lit shading, outlined strokes, glows and shadows.
/// </summary>
internal static class Ink
{
    /// <summary>Outline thickness for character-sized art; bigger props scale it.</summary>
    public const float Line = 3.5f;

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps and joins keep bent limbs and sharp outline corners smooth; Limb relies on them
    /// for rounded ends and elbows.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Shader(SKShader shader) => new() { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Colours are spaced evenly from top to bottom, and the end colours continue beyond. The
    /// limits are canvas coordinates, not relative to the shape being filled.
    /// </summary>
    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, null, SKShaderTileMode.Clamp);

    public static SKShader Horizontal(float left, float right, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0), colors, null, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint centre, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(centre, radius, colors, null, SKShaderTileMode.Clamp);

    /// <summary>The game's standard look: a top-lit gradient body with a dark outline.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor color, float line = Line, float shade = 0.18f)
    {
        // The gradient spans the path's bounds, from lighter at the top through the plain colour
        // to darker at the bottom. For curves these bounds include control points, so the shading
        // can stretch a little past the visible edge.
        var b = path.Bounds;
        using var fill = Shader(Vertical(b.Top, b.Bottom, Palette.Lighten(color, shade), color, Palette.Darken(color, shade)));
        c.DrawPath(path, fill);
        // The stroke is centred on the path, so a line of 3.5 adds 1.75 outside the shape and
        // covers 1.75 of the fill. Zero leaves the outline off.
        if (line > 0)
        {
            using var stroke = Stroke(Palette.Outline, line);
            c.DrawPath(path, stroke);
        }
    }

    /// <summary>Like <see cref="Shape(SKCanvas, SKPath, SKColor, float, float)"/> but with any fill shader.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKShader shader, float line = Line)
    {
        using var fill = Shader(shader);
        c.DrawPath(path, fill);
        if (line > 0)
        {
            using var stroke = Stroke(Palette.Outline, line);
            c.DrawPath(path, stroke);
        }
    }

    /// <summary>Fills with a ready-made paint, then outlines.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKPaint fill, float line = Line)
    {
        // The paint stays the caller's to dispose, since it is only used here.
        c.DrawPath(path, fill);
        if (line > 0)
        {
            using var stroke = Stroke(Palette.Outline, line);
            c.DrawPath(path, stroke);
        }
    }

    /// <summary>Flat fill, no shading, no outline: for details and highlights.</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = Fill(color);
        c.DrawPath(path, p);
    }

    public static void Circle(SKCanvas c, float x, float y, float r, SKColor color, float line = Line, float shade = 0.18f)
    {
        using var path = new SKPath();
        path.AddCircle(x, y, r);
        Shape(c, path, color, line, shade);
    }

    public static void Oval(SKCanvas c, SKRect r, SKColor color, float line = Line, float shade = 0.18f)
    {
        using var path = new SKPath();
        path.AddOval(r);
        Shape(c, path, color, line, shade);
    }

    public static void RoundRect(SKCanvas c, SKRect r, float radius, SKColor color, float line = Line, float shade = 0.18f)
    {
        using var path = new SKPath();
        path.AddRoundRect(r, radius, radius);
        Shape(c, path, color, line, shade);
    }

    /// <summary>
    /// Unlike Circle this has no shading or outline, which suits tiny details that an outline would
    /// swamp.
    /// </summary>
    public static void Dot(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = Fill(color);
        c.DrawCircle(x, y, r, p);
    }

    /// <summary>A round-capped line with an outline around it (limbs, poles, handles).</summary>
    public static void Limb(SKCanvas c, SKColor color, float width, params SKPoint[] points)
    {
        // The outline has to go first: it is a thicker stroke along the same points, and the fill
        // then covers its middle, leaving a 3.5 pixel border.
        LimbOutline(c, width, points);
        LimbFill(c, color, width, points);
    }

    /// <summary>
    /// Separate from LimbFill so that several limbs can be outlined first and filled afterwards,
    /// which joins them without dark lines where they meet.
    /// </summary>
    public static void LimbOutline(SKCanvas c, float width, params SKPoint[] points)
    {
        using var path = Polyline(points);
        using var o = Stroke(Palette.Outline, width + (Line * 2f));
        c.DrawPath(path, o);
    }

    public static void LimbFill(SKCanvas c, SKColor color, float width, params SKPoint[] points)
    {
        using var path = Polyline(points);
        using var f = Stroke(color, width);
        c.DrawPath(path, f);
    }

    /// <summary>Plain stroke with no outline (stitching, hair strands, sparkles).</summary>
    public static void Line2(SKCanvas c, SKColor color, float width, params SKPoint[] points)
    {
        using var path = Polyline(points);
        using var f = Stroke(color, width);
        c.DrawPath(path, f);
    }

    /// <summary>
    /// Needs at least one point, because the first is read unconditionally. The path is left open;
    /// Polygon closes it.
    /// </summary>
    public static SKPath Polyline(params SKPoint[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            path.LineTo(points[i]);
        }

        return path;
    }

    /// <summary>A smooth closed blob through the given points (Catmull-Rom turned into cubics).</summary>
    public static SKPath Blob(params SKPoint[] pts)
    {
        var path = new SKPath();
        int n = pts.Length;
        path.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            // Indexes wrap around so the curve has no start or end corner. With four points and i
            // = 0 the neighbours are points 3, 0, 1 and 2.
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            // Each control point lies a sixth of the way along the line between the neighbours on
            // either side, so the direction matches where two segments join and no kink appears.
            var c1 = new SKPoint(p1.X + ((p2.X - p0.X) / 6f), p1.Y + ((p2.Y - p0.Y) / 6f));
            var c2 = new SKPoint(p2.X - ((p3.X - p1.X) / 6f), p2.Y - ((p3.Y - p1.Y) / 6f));
            path.CubicTo(c1, c2, p2);
        }

        path.Close();
        return path;
    }

    /// <summary>A smooth open curve through the points.</summary>
    public static SKPath Curve(params SKPoint[] pts)
    {
        var path = new SKPath();
        path.MoveTo(pts[0]);
        for (int i = 0; i < pts.Length - 1; i++)
        {
            // At the ends the missing neighbour is replaced by the end point itself. For (0,0),
            // (6,0), (6,6) the first segment gets control points (1,0) and (5,-1).
            SKPoint p0 = pts[Math.Max(i - 1, 0)], p1 = pts[i], p2 = pts[i + 1], p3 = pts[Math.Min(i + 2, pts.Length - 1)];
            var c1 = new SKPoint(p1.X + ((p2.X - p0.X) / 6f), p1.Y + ((p2.Y - p0.Y) / 6f));
            var c2 = new SKPoint(p2.X - ((p3.X - p1.X) / 6f), p2.Y - ((p3.Y - p1.Y) / 6f));
            path.CubicTo(c1, c2, p2);
        }

        return path;
    }

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var path = Polyline(pts);
        path.Close();
        return path;
    }

    /// <summary>
    /// Outer and inner corners alternate, so five points make ten corners 36 degrees apart. The
    /// default rotation of -90 puts the first tip straight up, because y grows downwards.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90f)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (rotation + (i * 180f / points)) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return Polygon(pts);
    }

    /// <summary>A soft glow drawn under neon and magic things.</summary>
    public static SKPaint Glow(SKColor color, float blur) => new()
    {
        Color = color,
        IsAntialias = true,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    /// <summary>
    /// Blurs the stroke itself, so the line has soft edges and no crisp core; draw a normal stroke
    /// over it if one is wanted.
    /// </summary>
    public static SKPaint GlowStroke(SKColor color, float width, float blur)
    {
        var p = Stroke(color, width);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return p;
    }

    /// <summary>Draws <paramref name="draw"/> with a soft drop shadow beneath it.</summary>
    public static void WithShadow(SKCanvas c, float dx, float dy, float blur, SKColor shadow, Action draw)
    {
        using var p = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(dx, dy, blur, blur, shadow) };
        // Everything drawn by the callback is collected in a layer, and the filter is applied on
        // Restore. The shadow therefore follows the combined outline, and parts do not cast
        // shadows on one another.
        c.SaveLayer(p);
        draw();
        c.Restore();
    }

    /// <summary>A little four-pointed sparkle.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - r);
        // Using the centre as the control point pulls each side inwards, which gives four thin,
        // curved spikes instead of a diamond.
        path.QuadTo(x, y, x + r, y);
        path.QuadTo(x, y, x, y + r);
        path.QuadTo(x, y, x - r, y);
        path.QuadTo(x, y, x, y - r);
        path.Close();
        using var p = Fill(color);
        c.DrawPath(path, p);
    }

    /// <summary>A glossy highlight: a pale, semi-transparent oval near the top-left of a shape.</summary>
    public static void Gloss(SKCanvas c, SKRect r, byte alpha = 110)
    {
        using var p = Fill(Palette.White.WithAlpha(alpha));
        c.DrawOval(r, p);
    }

    /// <summary>Draws repeated content at x, x - w and x + w so a tile wraps seamlessly.</summary>
    public static void Wrapped(SKCanvas c, float width, Action draw)
    {
        // The callback runs three times and must draw the same thing each time, so any random
        // numbers have to restart inside it or the edges will not match. On a 64-wide tile, a
        // stone at x = -5 reappears at 59 from the shifted copy.
        foreach (float dx in new[] { -width, 0f, width })
        {
            c.Save();
            c.Translate(dx, 0);
            draw();
            c.Restore();
        }
    }

    /// <summary>Same as <see cref="Wrapped"/> but vertically.</summary>
    public static void WrappedVertically(SKCanvas c, float height, Action draw)
    {
        // The callback is again run three times and has to repeat itself exactly; here the top and
        // bottom edges are the ones that meet.
        foreach (float dy in new[] { -height, 0f, height })
        {
            c.Save();
            c.Translate(0, dy);
            draw();
            c.Restore();
        }
    }

    public static SKPoint P(float x, float y) => new(x, y);
}
