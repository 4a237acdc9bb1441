/*
 * Builds the painters that draw the dog sprite in its various costumes and adds each to the art
 * book under its own name. Each outfit method fills a DogLook with colours and with drawing
 * callbacks kept in separate lists for behind the dog, on or over its body, on its head and in
 * front. Dog wraps the finished look in a painter, so the callbacks run at paint time and read the
 * head and hand positions from the joints they are given. The cake suit takes no look and is drawn
 * directly by CakeSuit.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>"muzzy": the upright dog, in each location's outfit ("Cakemuzzy" is the shared cake suit).</summary>
internal static class MuzzyOutfits
{
    public static void Register(ArtBook book)
    {
        book.Add("muzzy", Dog(new DogLook()));
        book.Add("snomuzzy", Dog(Snow()));
        book.Add("SpaceMuz", Dog(Space()));
        book.Add("scaremuzz", Dog(Witch()));
        book.Add("Cakemuzzy", (c, _, _) => CakeSuit.Draw(c));
        book.Add("Tennis", Dog(TennisBall()));
        book.Add("KingTilly", Dog(King()));
        book.Add("buildrdog", Dog(Builder()));
    }

    /// <summary>
    /// The look is built once and captured, so every paint by this painter shares it, while the
    /// joints are fetched anew each time. Layers must therefore leave the look unchanged. The type
    /// is written Characters.Dog because this method's own name would otherwise be found first.
    /// </summary>
    private static Painter Dog(DogLook look) => (c, _, _) => Characters.Dog.Draw(c, look, Characters.Dog.Joints());

    /// <summary>Clothing band on the dog's body from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    private static Layer Jumper(SKColor color, float top = 78, float bottom = 150) => (c, p) =>
    {
        // The gradient and the rectangle both run from top to bottom, so the shading always spans
        // the whole garment. With the defaults that is 72 units, from 78 to 150. The band is 100
        // wide and nothing here trims it to the body.
        using var paint = Shader(Vertical(top, bottom, Palette.Lighten(color, 0.15f), Palette.Darken(color, 0.12f)));
        c.DrawRect(0, top, 100, bottom - top, paint);
        using var hem = Stroke(Palette.Outline, Line);
        c.DrawLine(0, bottom, 100, bottom, hem);
    };

    private static DogLook Snow()
    {
        var l = new DogLook { Collar = null };
        l.OnBody.Add(Jumper(Palette.Red));
        l.OnBody.Add((c, p) =>
        {
            // Knitted zig-zag band across the jumper.
            using var zig = Stroke(Palette.White, 3);
            using var path = new SKPath();
            path.MoveTo(20, 120);
            // Even steps go up to y 114 and odd ones down to 122, moving 6 right each time: (24,
            // 114), (30, 122) and so on to (90, 122).
            for (int i = 0; i < 12; i++)
            {
                path.LineTo(24 + (i * 6), i % 2 == 0 ? 114 : 122);
            }

            c.DrawPath(path, zig);
        });
        l.OverBody.Add((c, p) => Accessories.Scarf(c, new SKPoint(54, 86), 36, Palette.Green, Palette.White));
        l.OnHead.Add((c, p) => Accessories.SantaHat(c, p.Head, p.HeadR));
        return l;
    }

    private static DogLook Space()
    {
        var l = new DogLook { Collar = null, Fur = Palette.DogFur };
        l.Behind.Add((c, p) => Accessories.AirPack(c, new SKPoint(40, 92), 50));
        l.OnBody.Add(Jumper(new SKColor(0xEE, 0xF0, 0xF6), 78, 176));
        l.OnBody.Add((c, p) =>
        {
            // The belt and chest panel use fixed canvas coordinates, unlike the helmet, which
            // follows the head joint. Both dots lie within the panel's 54 to 68 by 100 to 114, so
            // move all three together.
            using var band = Fill(Palette.Orange);
            c.DrawRect(0, 132, 100, 6, band);
            RoundRect(c, new SKRect(54, 100, 68, 114), 2, Palette.Navy, line: 2f);
            Dot(c, 58, 105, 2, Palette.Red);
            Dot(c, 64, 109, 2, Palette.Lime);
        });
        l.OnHead.Add((c, p) => Accessories.SpaceHelmet(c, new SKPoint(p.Head.X + 6, p.Head.Y), p.HeadR + 3, Palette.Orange));
        return l;
    }

    private static DogLook Witch()
    {
        var l = new DogLook { Collar = Palette.Orange };
        l.Behind.Add((c, p) => Accessories.Cape(c, new SKPoint(56, 96), 186, Palette.Purple, Palette.Orange));
        l.OnBody.Add(Jumper(Palette.Charcoal, 78, 156));
        l.OnBody.Add((c, p) =>
        {
            using var stripe = Fill(Palette.Orange);
            // Stripe tops fall at 96, 110, 124 and 138, leaving gaps of 8. The last ends at 144,
            // clear of the jumper's hem at 156.
            for (int i = 0; i < 4; i++)
            {
                c.DrawRect(0, 96 + (i * 14), 100, 6, stripe);
            }
        });
        l.OnHead.Add((c, p) => Accessories.WitchHat(c, p.Head, p.HeadR, Palette.Purple, Palette.Orange));
        l.Front.Add((c, p) => Pumpkin.Bucket(c, new SKPoint(p.FrontHand.X + 4, p.FrontHand.Y + 12), 13));
        return l;
    }

    private static DogLook TennisBall()
    {
        var l = new DogLook { Collar = null };
        l.OnBody.Add((c, p) =>
        {
            // The whole body becomes a fuzzy tennis ball suit.
            Accessories.TennisBall(c, new SKPoint(51, 128), 52, line: 0);
        });
        l.OnHead.Add((c, p) =>
        {
            // The headband rises 6 units towards the front. The red line follows it one unit in
            // from each end and is thinner, so white shows on both sides.
            Limb(c, Palette.White, 6, P(p.Head.X - 23, p.Head.Y - 8), P(p.Head.X + 20, p.Head.Y - 14));
            Line2(c, Palette.Red, 2f, P(p.Head.X - 22, p.Head.Y - 8), P(p.Head.X + 19, p.Head.Y - 14));
        });
        l.Front.Add((c, p) => Racket(c, p.FrontHand));
        return l;
    }

    private static DogLook King()
    {
        var l = new DogLook { Collar = null };
        l.Behind.Add((c, p) => Accessories.Cape(c, new SKPoint(56, 94), 190, Palette.DeepRed, Palette.Gold));
        l.OverBody.Add((c, p) => Accessories.Ermine(c, new SKRect(34, 84, 72, 94)));
        l.OverBody.Add((c, p) => Circle(c, 62, 104, 5, Palette.Gold, line: 2f));
        l.OnHead.Add((c, p) => Accessories.Crown(c, new SKPoint(p.Head.X - 2, p.Head.Y - 1), p.HeadR));
        return l;
    }

    private static DogLook Builder()
    {
        var l = new DogLook { Collar = null };
        l.OnBody.Add((c, p) =>
        {
            using var body = Characters.Dog.BodyPath();
            using var vest = Fill(new SKColor(0xFF, 0x7A, 0x1A));
            // Starts at 78 and is 78 high, so it ends at 156, where the hem line is drawn. Change
            // the height and the hem together.
            c.DrawRect(0, 78, 100, 78, vest);
            using var stripe = Fill(new SKColor(0xE8, 0xF4, 0xF0));
            c.DrawRect(0, 112, 100, 6, stripe);
            c.DrawRect(0, 132, 100, 6, stripe);
            using var hem = Stroke(Palette.Outline, Line);
            c.DrawLine(0, 156, 100, 156, hem);
        });
        l.OverBody.Add((c, p) => RoundRect(c, new SKRect(28, 150, 76, 160), 3, Palette.Brown, line: 2.5f));
        l.OnHead.Add((c, p) => Accessories.HardHat(c, p.Head, p.HeadR, Palette.Yellow, lamp: false));
        return l;
    }

    /// <summary>
    /// Draws a racket relative to the hand: handle first, then strings, then the frame, which
    /// covers the string ends.
    /// </summary>
    private static void Racket(SKCanvas c, SKPoint hand)
    {
        Limb(c, Palette.DarkGrey, 4, P(hand.X - 4, hand.Y + 6), P(hand.X + 8, hand.Y - 16));
        var head = new SKRect(hand.X + 1, hand.Y - 44, hand.X + 23, hand.Y - 14);
        using var strings = Stroke(Palette.White.WithAlpha(200), 1f);
        c.Save();
        // Turning the head 20 degrees about its centre brings its lowest point to about 7 right of
        // and 15 above the hand, close to the handle's upper end at 8 and 16.
        c.RotateDegrees(20, head.MidX, head.MidY);
        c.Save();
        using var face = new SKPath();
        face.AddOval(head);
        c.ClipPath(face, antialias: true);
        for (float x = head.Left + 4; x < head.Right; x += 4)
        {
            c.DrawLine(x, head.Top, x, head.Bottom, strings);
        }

        for (float y = head.Top + 4; y < head.Bottom; y += 4)
        {
            c.DrawLine(head.Left, y, head.Right, y, strings);
        }

        // Drops only the oval clip and keeps the rotation. Were the clip still active, it would
        // cut away the outer half of the frame strokes.
        c.Restore();

        using var frame = Stroke(Palette.Outline, 6.5f);
        using var rim = Stroke(Palette.Red, 3.5f);
        c.DrawOval(head, frame);
        c.DrawOval(head, rim);
        c.Restore();
    }
}
