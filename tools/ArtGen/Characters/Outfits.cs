using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>Registers every character sprite of the skin table, plus outfit pieces several characters share.</summary>
internal static class Outfits
{
    public static void Register(ArtBook book)
    {
        LadOutfits.Register(book);
        BoomerOutfits.Register(book);
        MuzzyOutfits.Register(book);
        NeonOutfits.Register(book);
        EggOutfits.Register(book);
    }

    public static Painter Person(Look look, Pose pose) => (c, _, _) => StickFigure.Draw(c, look, pose);

    /// <summary>Front arm raised so the hand meets a trumpet at the mouth.</summary>
    public static Pose TrumpetPose(Pose p)
    {
        p.FrontElbow = new SKPoint(66, 88);
        p.FrontHand = new SKPoint(76, 60);
        return p;
    }

    /// <summary>White space suit with a coloured stripe, gloves, boots and an air pack.</summary>
    public static Look SpaceSuit(Look l, SKColor accent)
    {
        var suit = new SKColor(0xEE, 0xF0, 0xF6);
        l.Top = suit;
        l.Sleeves = Sleeves.Long;
        l.TopLength = 8;
        l.Legs = suit;
        l.Hands = Palette.Grey;
        l.Shoes = Palette.Grey;
        l.Boots = true;
        l.ShoeTrim = accent;
        l.Behind.Add((c, p) => Accessories.AirPack(c, p.Shoulder, 44));
        l.OnTorso.Add(Clothes.Stripe(accent, 28, 5));
        l.OnTorso.Add((c, p) =>
        {
            RoundRect(c, new SKRect(p.Shoulder.X - 2, p.Shoulder.Y + 4, p.Shoulder.X + 11, p.Shoulder.Y + 16), 2, Palette.Navy, line: 2f);
            Dot(c, p.Shoulder.X + 2, p.Shoulder.Y + 8, 1.8f, Palette.Red);
            Dot(c, p.Shoulder.X + 7, p.Shoulder.Y + 12, 1.8f, Palette.Lime);
        });
        return l;
    }

    /// <summary>A two-layer cake on a plate, held out in front.</summary>
    public static void CakeOnPlate(SKCanvas c, SKPoint hand)
    {
        Oval(c, new SKRect(hand.X - 16, hand.Y - 3, hand.X + 22, hand.Y + 4), Palette.White, line: 2.5f, shade: 0.1f);
        var body = new SKRect(hand.X - 11, hand.Y - 22, hand.X + 17, hand.Y - 1);
        RoundRect(c, body, 3, Palette.Sponge, line: 2.5f);
        Line2(c, Palette.Pink, 3f, P(body.Left + 2, body.MidY + 1), P(body.Right - 2, body.MidY + 1));
        Accessories.Frosting(c, new SKRect(body.Left - 2, body.Top - 3, body.Right + 2, body.Top + 5), Palette.Frosting, 3);
        Accessories.Candle(c, P(body.MidX, body.Top - 2), 9);
    }

    /// <summary>A gold sceptre topped with a jewel.</summary>
    public static void Sceptre(SKCanvas c, SKPoint hand)
    {
        Limb(c, Palette.Gold, 4.5f, P(hand.X - 2, hand.Y + 14), P(hand.X + 5, hand.Y - 34));
        Circle(c, hand.X + 5.5f, hand.Y - 38, 6, Palette.Blue, line: 2.5f);
        Sparkle(c, hand.X + 4, hand.Y - 40, 3, Palette.White);
    }

    /// <summary>A wrapped gift box with a ribbon and bow.</summary>
    public static void Present(SKCanvas c, SKPoint centre, float size, SKColor paper, SKColor ribbon)
    {
        var box = new SKRect(centre.X - (size / 2), centre.Y - (size / 2), centre.X + (size / 2), centre.Y + (size / 2));
        RoundRect(c, box, 2, paper, line: 2.5f);
        using var band = Fill(ribbon);
        c.DrawRect(centre.X - 2.5f, box.Top + 1.5f, 5, size - 3, band);
        c.DrawRect(box.Left + 1.5f, centre.Y - 2.5f, size - 3, 5, band);
        Oval(c, new SKRect(centre.X - 9, box.Top - 6, centre.X, box.Top + 1), ribbon, line: 2f);
        Oval(c, new SKRect(centre.X, box.Top - 6, centre.X + 9, box.Top + 1), ribbon, line: 2f);
    }
}
