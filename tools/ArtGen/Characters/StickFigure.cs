/*
 * Paints a jointed figure by layering shapes on a canvas from back to front, with joint positions
 * taken from the pose and colours and clothing choices from the look. Draw runs the whole sequence
 * and calls the look's own layer callbacks between body parts, while DrawHead repeats only the
 * head portion of it. Nothing is stored between calls, so paint order alone decides what hides
 * what. Limbs follow the pose freely, but shoes stand on a fixed ground line. Face needs only a
 * look, a centre and a radius, which lets it be used without a pose.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>
/// Draws a stick person from a <see cref="Look"/> and a <see cref="Pose"/>: chunky outlined limbs,
/// a garment over the torso, a round head turned to the right.
/// </summary>
internal static class StickFigure
{
    /// <summary>
    /// These widths exclude the outline, which Limb adds on both sides: an arm of 7 covers 7 + 2 x
    /// 3.5 = 14 pixels. Clothing must stay wider than the limb beneath it, or skin and its outline
    /// would show along the edges.
    /// </summary>
    public const float ArmWidth = 7f;
    public const float LegWidth = 8f;
    public const float SleeveWidth = 12f;
    public const float PantsWidth = 13f;

    /// <summary>
    /// The order is the depth order. The back arm goes down before legs and torso so the body hides
    /// its shoulder, and the front arm comes after the head so a raised hand can pass in front of
    /// the face. Layers in Front land on top of everything, including that hand.
    /// </summary>
    public static void Draw(SKCanvas c, Look look, Pose p)
    {
        foreach (var layer in look.Behind)
        {
            layer(c, p);
        }

        Arm(c, look, p.Shoulder, p.BackElbow, p.BackHand, back: true);
        Legs(c, look, p);
        Torso(c, look, p);
        foreach (var layer in look.OnTorso)
        {
            layer(c, p);
        }

        Head(c, look, p);
        foreach (var layer in look.OnHead)
        {
            layer(c, p);
        }

        Arm(c, look, p.Shoulder, p.FrontElbow, p.FrontHand, back: false);
        foreach (var layer in look.Front)
        {
            layer(c, p);
        }
    }

    /// <summary>Just the head with its hats and face layers, for portraits.</summary>
    public static void DrawHead(SKCanvas c, Look look, Pose p)
    {
        // Layers in Behind, OnTorso and Front are not run here, so a hat meant to appear in
        // portraits has to be in OnHead.
        Head(c, look, p);
        foreach (var layer in look.OnHead)
        {
            layer(c, p);
        }
    }

    /// <summary>
    /// Builds the garment outline clockwise from the top left, as a new path that the caller must
    /// dispose. The hem lies TopLength below the hip, so a larger value turns a shirt into a coat
    /// or robe.
    /// </summary>
    public static SKPath TorsoPath(Look look, Pose p)
    {
        float top = p.Shoulder.Y - 6, bottom = p.Hip.Y + look.TopLength;
        float l = p.Shoulder.X - 14, r = p.Shoulder.X + 13;
        // Flare starts only above a length of 12, where it is a quarter of the length. A TopLength
        // of 20 gives 5, widening the hem from 27 to 37 pixels.
        float flare = look.TopLength > 12 ? look.TopLength * 0.25f : 0f;
        var path = new SKPath();
        path.MoveTo(l + 6, top);
        path.LineTo(r - 6, top);
        path.QuadTo(r + 1, top, r + 1, top + 8);
        float bellyY = (top + bottom) / 2f + 8;
        // Belly moves only the control points on the right, the side the figure faces, so the
        // stomach bulges forward while the back stays straight. With Belly at zero the front is
        // nearly flat.
        path.CubicTo(r + 1 + look.Belly, bellyY - 14, r + 1 + look.Belly, bellyY + 10, r + flare, bottom - 4);
        path.QuadTo(r + flare, bottom, r + flare - 5, bottom);
        path.LineTo(l - flare + 5, bottom);
        path.QuadTo(l - flare, bottom, l - flare, bottom - 4);
        path.LineTo(l - 1, top + 8);
        path.QuadTo(l - 1, top, l + 6, top);
        path.Close();
        return path;
    }

    private static void Torso(SKCanvas c, Look look, Pose p)
    {
        // Neck first so the collar sits over it.
        Limb(c, look.Skin, 8, p.Neck, new SKPoint(p.Shoulder.X, p.Shoulder.Y - 4));
        using var torso = TorsoPath(look, p);
        Shape(c, torso, look.Top);
    }

    /// <summary>
    /// Draws skin first, then the sleeve over it, then the hand on top so it covers the end of the
    /// forearm. The back arm uses darker colours to read as further away. A Sleeves value other
    /// than Short or Long leaves the arm bare.
    /// </summary>
    private static void Arm(SKCanvas c, Look look, SKPoint shoulder, SKPoint elbow, SKPoint hand, bool back)
    {
        // Hands overrides the colour of the hand circle only, as gloves would; the arm itself
        // keeps the look's skin colour.
        var skin = look.Hands ?? look.Skin;
        var sleeve = look.SleeveColor ?? look.Top;
        if (back)
        {
            sleeve = Palette.Darken(sleeve, 0.15f);
        }

        var armSkin = back ? Palette.Darken(look.Skin, 0.1f) : look.Skin;
        Limb(c, armSkin, ArmWidth, shoulder, elbow, hand);
        switch (look.Sleeves)
        {
            case Sleeves.Short:
                // A short sleeve stops 55% of the way from shoulder to elbow, so it never reaches
                // the bend.
                Limb(c, sleeve, SleeveWidth, shoulder, Lerp(shoulder, elbow, 0.55f));
                break;
            case Sleeves.Long:
                // The long sleeve is 2 narrower but still wider than the arm, and it ends 80%
                // along the forearm to leave a wrist showing.
                Limb(c, sleeve, SleeveWidth - 2, shoulder, elbow, Lerp(elbow, hand, 0.8f));
                break;
        }

        Circle(c, hand.X, hand.Y, 5f, back ? Palette.Darken(skin, 0.1f) : skin);
    }

    /// <summary>
    /// Draws the far leg completely, shoe included, before the near one, so the near leg overlaps
    /// it where they cross. The hips are set 5 pixels either side of the pose's hip point to keep
    /// the legs apart at the top.
    /// </summary>
    private static void Legs(SKCanvas c, Look look, Pose p)
    {
        var hipBack = new SKPoint(p.Hip.X - 5, p.Hip.Y);
        var hipFront = new SKPoint(p.Hip.X + 5, p.Hip.Y);
        foreach (bool back in new[] { true, false })
        {
            var hip = back ? hipBack : hipFront;
            var knee = back ? p.BackKnee : p.FrontKnee;
            var foot = back ? p.BackFoot : p.FrontFoot;
            var pants = back ? Palette.Darken(look.Legs, 0.15f) : look.Legs;
            var skin = back ? Palette.Darken(look.Skin, 0.1f) : look.Skin;
            Limb(c, skin, LegWidth, hip, knee, foot);
            if (look.Shorts)
            {
                // Shorts end 70% of the way to the knee, leaving the rest of the skin-coloured leg
                // visible; the trousers below run to 92% of the shin and the shoe covers the
                // remainder.
                Limb(c, pants, PantsWidth, hip, Lerp(hip, knee, 0.7f));
            }
            else
            {
                Limb(c, pants, PantsWidth - 1, hip, knee, Lerp(knee, foot, 0.92f));
            }

            Shoe(c, look, foot, back);
        }

        // The seat of the trousers ties both legs together.
        var seat = new SKRect(p.Hip.X - 13, p.Hip.Y - 8, p.Hip.X + 13, p.Hip.Y + 8);
        // This has to follow the loop, since it hides the rounded tops and outlines of both legs.
        // The torso is painted later and covers its upper part.
        RoundRect(c, seat, 7, look.Legs);
    }

    /// <summary>
    /// Takes only the horizontal position from the foot; heights are fixed around a sole at y =
    /// 197. A pose that lifts a foot moves the leg but not the shoe, and a figure drawn at another
    /// height needs the canvas moved instead.
    /// </summary>
    private static void Shoe(SKCanvas c, Look look, SKPoint foot, bool back)
    {
        var color = back ? Palette.Darken(look.Shoes, 0.15f) : look.Shoes;
        float h = look.Boots ? 15 : 10;
        if (look.Boots)
        {
            // The boot shaft runs from 198 - 15 - 6 = 177 down to 194 and is drawn first, so the
            // shoe covers its lower end.
            RoundRect(c, new SKRect(foot.X - 7, 198 - h - 6, foot.X + 7, 194), 4, color);
        }

        using var shoe = new SKPath();
        shoe.MoveTo(foot.X - 9, 197);
        shoe.LineTo(foot.X - 9, 192 - (h / 2));
        shoe.QuadTo(foot.X - 8, 187, foot.X, 187);
        // The toe reaches 16 pixels right of the foot and the heel only 9 left, so both shoes
        // point the way the figure faces.
        shoe.CubicTo(foot.X + 8, 187, foot.X + 16, 189, foot.X + 16, 194);
        shoe.QuadTo(foot.X + 16, 197, foot.X + 12, 197);
        shoe.Close();
        Shape(c, shoe, color);
        if (look.ShoeTrim is { } trim)
        {
            Line2(c, trim, 2.2f, new SKPoint(foot.X - 7, 195), new SKPoint(foot.X + 13, 195));
        }
    }

    /// <summary>
    /// Works outwards from the back: rear hair, skull, ear, front hair, then the face. The ear and
    /// much of the hair use fixed pixel offsets while Face scales with the radius, so check their
    /// fit when changing HeadR.
    /// </summary>
    private static void Head(SKCanvas c, Look look, Pose p)
    {
        var h = p.Head;
        float r = p.HeadR;
        if (look.HairStyle is HairStyle.Short or HairStyle.Messy or HairStyle.Slick)
        {
            // Hair at the back of the head sits behind the face.
            Circle(c, h.X - 3, h.Y - 2, r + 1, look.Hair);
        }

        Circle(c, h.X, h.Y, r, look.Skin, shade: 0.1f);
        // Ear on the near side of the head, a little behind the centre because the face looks right.
        Oval(c, new SKRect(h.X - 13, h.Y - 2, h.X - 6, h.Y + 8), Palette.Darken(look.Skin, 0.08f), line: 2.2f);
        Hair(c, look, h, r);
        if (look.ShowFace)
        {
            Face(c, look, h, r);
        }
    }

    /// <summary>
    /// Adds the hair that lies over the skull. A style without a case here draws nothing, which
    /// leaves the head bald.
    /// </summary>
    private static void Hair(SKCanvas c, Look look, SKPoint h, float r)
    {
        switch (look.HairStyle)
        {
            case HairStyle.Short:
            case HairStyle.Messy:
                {
                    // Both styles share the outer curve and the sideburn, and differ only in the
                    // fringe: Messy zigzags through three points, Short sweeps back in one curve.
                    using var cap = new SKPath();
                    cap.MoveTo(h.X - r - 1, h.Y + 2);
                    cap.CubicTo(h.X - r - 3, h.Y - r - 6, h.X + r + 4, h.Y - r - 8, h.X + r + 1, h.Y - 6);
                    if (look.HairStyle == HairStyle.Messy)
                    {
                        cap.LineTo(h.X + 10, h.Y - 10);
                        cap.LineTo(h.X + 6, h.Y - 4);
                        cap.LineTo(h.X - 2, h.Y - 11);
                    }
                    else
                    {
                        cap.QuadTo(h.X + 6, h.Y - 14, h.X - 6, h.Y - 9);
                    }

                    cap.QuadTo(h.X - 11, h.Y - 4, h.X - 11, h.Y + 4);
                    cap.LineTo(h.X - r + 2, h.Y + 6);
                    cap.Close();
                    Shape(c, cap, look.Hair, line: 2.8f);
                    break;
                }

            case HairStyle.Balding:
                {
                    // Grey tufts around the back and over the ear, shiny on top.
                    using var tuft = Blob(P(h.X - r + 1, h.Y - 8), P(h.X - 6, h.Y - 10), P(h.X - 4, h.Y - 2), P(h.X - 10, h.Y + 9), P(h.X - r + 2, h.Y + 8));
                    Shape(c, tuft, look.Hair, line: 2.5f);
                    Gloss(c, new SKRect(h.X - 6, h.Y - r + 3, h.X + 8, h.Y - r + 9), 140);
                    break;
                }

            case HairStyle.Slick:
                {
                    using var slick = new SKPath();
                    slick.MoveTo(h.X - r - 1, h.Y + 4);
                    slick.CubicTo(h.X - r - 2, h.Y - r - 6, h.X + r + 2, h.Y - r - 6, h.X + r + 1, h.Y - 6);
                    slick.LineTo(h.X + 10, h.Y - 12);
                    // Dipping from y - 12 to y - 4 and back makes the point in the middle of the
                    // hairline.
                    slick.LineTo(h.X + 5, h.Y - 4); // widow's peak
                    slick.LineTo(h.X, h.Y - 12);
                    slick.QuadTo(h.X - 10, h.Y - 10, h.X - 12, h.Y + 4);
                    slick.Close();
                    Shape(c, slick, look.Hair, line: 2.8f);
                    Line2(c, Palette.Lighten(look.Hair, 0.35f), 1.5f, P(h.X - 12, h.Y - 14), P(h.X + 4, h.Y - 19));
                    break;
                }
        }
    }

    /// <summary>A friendly face turned to the right; shared with other round-headed characters.</summary>
    public static void Face(SKCanvas c, Look look, SKPoint h, float r)
    {
        // Offsets below are written for a head of radius 22 and multiplied by this factor. A
        // radius of 44 gives s = 2, so the near eye moves from 7 to 14 pixels right of the centre.
        float s = r / 22f;
        float eyeY = h.Y - (2 * s);
        // Both eyes lie right of the head's centre, which is what turns the face; the array order,
        // near eye first, matters to the glasses below.
        var eyes = new[] { new SKPoint(h.X + (7 * s), eyeY), new SKPoint(h.X + (16 * s), eyeY) };
        foreach (var e in eyes)
        {
            using var eye = Fill(Palette.Outline);
            c.DrawOval(new SKRect(e.X - (2.6f * s), e.Y - (4 * s), e.X + (2.6f * s), e.Y + (4 * s)), eye);
            Dot(c, e.X + (0.8f * s), e.Y - (1.6f * s), 1.1f * s, Palette.White);
        }

        if (look.Blush)
        {
            Dot(c, h.X + (5 * s), h.Y + (8 * s), 3.5f * s, Palette.Pink.WithAlpha(110));
        }

        if (look.Glasses)
        {
            using var frame = Stroke(Palette.Outline, 2f);
            using var glass = Fill(Palette.White.WithAlpha(70));
            foreach (var e in eyes)
            {
                var rect = new SKRect(e.X - (5 * s), e.Y - (5 * s), e.X + (5 * s), e.Y + (5 * s));
                c.DrawRoundRect(rect, 2.5f * s, 2.5f * s, glass);
                c.DrawRoundRect(rect, 2.5f * s, 2.5f * s, frame);
            }

            c.DrawLine(eyes[0].X + (5 * s), eyeY, eyes[1].X - (5 * s), eyeY, frame);
            // The frame's arm runs from the left lens back towards the ear.
            c.DrawLine(eyes[0].X - (5 * s), eyeY, h.X - (4 * s), eyeY - (1 * s), frame);
        }

        // The beard must come before the mouth, because its blob covers the area where the mouth
        // is drawn.
        if (look.Beard is { } beard)
        {
            using var b = Blob(P(h.X - (6 * s), h.Y + (4 * s)), P(h.X + (r * 0.95f), h.Y + (4 * s)), P(h.X + (r * 0.8f), h.Y + (r * 1.05f)), P(h.X + (4 * s), h.Y + (r * 1.45f)), P(h.X - (8 * s), h.Y + (r * 0.9f)));
            Shape(c, b, beard, line: 2.5f, shade: 0.08f);
        }

        float mx = h.X + (12 * s), my = h.Y + (9 * s);
        switch (look.Mouth)
        {
            case Mouth.Grin:
            // Fangs is the grin with two white triangles added, so a change to the grin's shape
            // affects both.
            case Mouth.Fangs:
                {
                    using var grin = new SKPath();
                    grin.MoveTo(mx - (7 * s), my - (1 * s));
                    grin.QuadTo(mx, my + (9 * s), mx + (8 * s), my - (2 * s));
                    grin.Close();
                    Shape(c, grin, new SKColor(0x8A, 0x26, 0x3A), line: 2f, shade: 0f);
                    if (look.Mouth == Mouth.Fangs)
                    {
                        using var fang = Fill(Palette.White);
                        c.DrawPath(Polygon(P(mx - (4 * s), my), P(mx - (1.5f * s), my), P(mx - (2.7f * s), my + (4.5f * s))), fang);
                        c.DrawPath(Polygon(P(mx + (2 * s), my), P(mx + (4.5f * s), my - (0.5f * s)), P(mx + (3.3f * s), my + (4 * s))), fang);
                    }

                    break;
                }

            case Mouth.Open:
                Oval(c, new SKRect(mx - (3 * s), my - (2 * s), mx + (4 * s), my + (5 * s)), new SKColor(0x8A, 0x26, 0x3A), line: 2f, shade: 0f);
                break;
            // Any mouth value not handled above falls back to a simple smile.
            default:
                {
                    using var smile = Stroke(Palette.Outline, 2.2f * s);
                    using var arc = new SKPath();
                    arc.MoveTo(mx - (6 * s), my);
                    arc.QuadTo(mx, my + (6 * s), mx + (6 * s), my - (1 * s));
                    c.DrawPath(arc, smile);
                    break;
                }
        }

        // Painted last so it overlaps the upper edge of the mouth. It takes the beard's colour if
        // there is one and the hair's otherwise.
        if (look.Moustache)
        {
            using var m = Blob(P(mx - (9 * s), my - (1 * s)), P(mx, my - (5 * s)), P(mx + (8 * s), my - (2 * s)), P(mx + (6 * s), my + (1 * s)), P(mx, my - (1 * s)), P(mx - (7 * s), my + (2 * s)));
            Shape(c, m, look.Beard ?? look.Hair, line: 2f, shade: 0.05f);
        }
    }

    /// <summary>
    /// Gives a at t = 0 and b at t = 1. The value is not clamped, so a t outside that range lands
    /// beyond the two points.
    /// </summary>
    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));
}
