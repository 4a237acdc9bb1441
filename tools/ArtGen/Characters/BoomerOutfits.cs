/*
 * Builds the looks for one older character and registers them as sprites. Register pairs a look
 * with a pose, passes both to Outfits.Person and stores the result in the book under a name. The
 * look builders start from Older, then override colours and features and add drawing callbacks to
 * the Behind, OnTorso, OnHead and Front lists. Those callbacks receive the canvas and the pose, so
 * pieces are placed from the pose's head, neck, shoulder or hand and follow it if it changes.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>"boomer": the older stick person (glasses, moustache, cardigan), in each location's outfit.</summary>
internal static class BoomerOutfits
{
    /// <summary>
    /// Base uses this for the top and darkens it by 0.1 for the pocket, so a change here carries
    /// over to both.
    /// </summary>
    public static readonly SKColor Cardigan = new(0xC8, 0x8A, 0x3A);
    /// <summary>
    /// Older gives this to the looks it starts, so it lasts only where a builder does not set Legs
    /// itself, as in Base.
    /// </summary>
    public static readonly SKColor Trousers = new(0x6E, 0x6A, 0x5E);

    /// <summary>
    /// The looks that add something to Front are the ones given the Holding pose, because their
    /// props are placed at FrontHand. Keep the two in step when adding or removing a prop. The
    /// strings are the keys the sprites are stored under, so renaming a builder does not affect
    /// them.
    /// </summary>
    public static void Register(ArtBook book)
    {
        book.Add("boomer", Outfits.Person(Base(), Pose.Standing()));
        book.Add("mansanta", Outfits.Person(Santa(), Pose.Standing().Holding()));
        book.Add("SpaceBoomer", Outfits.Person(Space(), Pose.Standing()));
        book.Add("StickmanHalloween", Outfits.Person(Vampire(), Pose.Standing()));
        book.Add("CakeMate", Outfits.Person(Baker(), Pose.Standing().Holding()));
        book.Add("Rainbowdude", Outfits.Person(RainbowDude(), Pose.Standing().Holding()));
        book.Add("King", Outfits.Person(King(), Pose.Standing().Holding()));
        book.Add("Builder", Outfits.Person(Builder(), Pose.Standing().Holding()));
        book.Add("Real", Outfits.Person(Everyday(), Pose.Standing()));
    }

    /// <summary>
    /// Returns a new Look on each call, so a builder can change its copy without altering another
    /// outfit. Anything set here reaches the other outfits unless they override it: Vampire drops
    /// the glasses, for example, but keeps the moustache.
    /// </summary>
    private static Look Older() => new()
    {
        Skin = Palette.SkinWarm,
        Hair = Palette.HairGrey,
        HairStyle = HairStyle.Balding,
        Glasses = true,
        Moustache = true,
        Belly = 6,
        Blush = false,
        ShoeTrim = null,
        Shoes = Palette.DarkBrown,
        Legs = Trousers,
    };

    private static Look Base()
    {
        var l = Older();
        l.Top = Cardigan;
        l.Sleeves = Sleeves.Long;
        l.TopLength = 10;
        l.OnTorso.Add(Clothes.OpenFront(new SKColor(0xE8, 0xF0, 0xFA)));
        l.OnTorso.Add(Clothes.Collar(Palette.White));
        l.OnTorso.Add(Clothes.Buttons(Palette.DarkBrown));
        l.OnTorso.Add(Clothes.Pocket(Palette.Darken(Cardigan, 0.1f)));
        return l;
    }

    private static Look Santa()
    {
        var l = Older();
        l.Top = Palette.Red;
        l.Sleeves = Sleeves.Long;
        l.TopLength = 16;
        l.Belly = 10;
        l.Legs = Palette.Red;
        l.Hands = Palette.White;
        l.Shoes = Palette.Charcoal;
        l.Boots = true;
        l.Hair = Palette.Snow;
        l.Beard = Palette.Snow;
        l.Mouth = Mouth.Open;
        // The same 16 as TopLength, written separately, so changing the coat's length means
        // changing both.
        l.OnTorso.Add(Clothes.Hem(16));
        l.OnTorso.Add(Clothes.Belt(Palette.Charcoal, Palette.Gold));
        l.OnHead.Add((c, p) => Accessories.SantaHat(c, p.Head, p.HeadR));
        // Shifted 3 right of and 2 above the hand, so the gift moves with the arm.
        l.Front.Add((c, p) => Outfits.Present(c, new SKPoint(p.FrontHand.X + 3, p.FrontHand.Y - 2), 22, Palette.Green, Palette.Gold));
        return l;
    }

    private static Look Space()
    {
        // The suit helper takes the base look and returns the one to carry on with, so the helmet
        // is added to that result. The same blue goes to both the suit and the helmet's rim.
        var l = Outfits.SpaceSuit(Older(), Palette.Blue);
        l.OnHead.Add((c, p) => Accessories.SpaceHelmet(c, p.Head, p.HeadR, Palette.Blue));
        return l;
    }

    private static Look Vampire()
    {
        var l = Older();
        l.Skin = new SKColor(0xE4, 0xDC, 0xEC);
        l.HairStyle = HairStyle.Slick;
        l.Hair = Palette.HairBlack;
        l.Glasses = false;
        l.Mouth = Mouth.Fangs;
        l.Top = Palette.Charcoal;
        l.Sleeves = Sleeves.Long;
        l.Legs = Palette.HairBlack;
        l.Shoes = Palette.HairBlack;
        l.Hands = Palette.White;
        // 186 is the hem's y on the canvas, not a length from the shoulder. King uses 192 for a
        // cape that falls a little lower.
        l.Behind.Add((c, p) => Accessories.Cape(c, p.Shoulder, 186, Palette.HairBlack, Palette.DeepRed));
        l.OnTorso.Add(Clothes.OpenFront(Palette.DeepRed));
        l.OnTorso.Add(Clothes.Collar(Palette.White));
        l.OnTorso.Add((c, p) =>
        {
            // The tall cape collar standing up behind the neck.
            using var collar = Polygon(P(p.Neck.X - 6, p.Shoulder.Y - 4), P(p.Neck.X - 22, p.Neck.Y - 14), P(p.Neck.X - 14, p.Shoulder.Y + 2));
            // Mixes neck and shoulder coordinates, so the triangle stretches to bridge the two if
            // a pose moves them apart.
            Shape(c, collar, Palette.DeepRed, line: 2.5f);
            using var bat = Star(p.Shoulder.X + 6, p.Shoulder.Y + 2, 4, 2, 4);
            Shape(c, bat, Palette.Red, line: 1.5f);
        });
        return l;
    }

    private static Look Baker()
    {
        var l = Older();
        l.Top = Palette.White;
        l.Sleeves = Sleeves.Long;
        l.Legs = new SKColor(0x4A, 0x4A, 0x56);
        l.OnTorso.Add(Clothes.Apron(Palette.Frosting, Palette.Red));
        l.OnHead.Add((c, p) => Accessories.ChefHat(c, p.Head, p.HeadR));
        l.Front.Add((c, p) => Outfits.CakeOnPlate(c, new SKPoint(p.FrontHand.X + 2, p.FrontHand.Y - 4)));
        return l;
    }

    private static Look RainbowDude()
    {
        var l = Older();
        l.Sleeves = Sleeves.Long;
        // The sixth rainbow colour, so the palette needs at least six entries, as the ball does.
        l.SleeveColor = Palette.Rainbow[5];
        l.Legs = Palette.White;
        l.Shoes = Palette.Rainbow[0];
        // Paints the rainbow over the torso instead of setting Top. The callback holds on to the
        // look itself, so TorsoPath sees the look's values at drawing time, including any set
        // after this line.
        l.OnTorso.Add((c, p) =>
        {
            using var torso = StickFigure.TorsoPath(l, p);
            Accessories.RainbowFill(c, torso);
        });
        l.OnHead.Add((c, p) =>
        {
            // A bucket hat in rainbow bands.
            float baseY = p.Head.Y - (p.HeadR * 0.5f);
            // Wider at the brim than at the crown. With a head radius of 20 the brim reaches 26
            // left and 27 right, the crown 16 and 17, and the hat is 19 tall, split into equal
            // bands.
            using var hat = new SKPath();
            hat.MoveTo(p.Head.X - p.HeadR - 6, baseY + 3);
            hat.LineTo(p.Head.X - p.HeadR + 4, p.Head.Y - p.HeadR - 6);
            hat.LineTo(p.Head.X + p.HeadR - 3, p.Head.Y - p.HeadR - 6);
            hat.LineTo(p.Head.X + p.HeadR + 7, baseY + 3);
            hat.Close();
            Accessories.RainbowFill(c, hat);
        });
        // The centre is 13 above the hand and the radius is 15, so the ball's lowest point dips 2
        // below the hand and it looks held.
        l.Front.Add((c, p) => Accessories.RainbowBall(c, new SKPoint(p.FrontHand.X + 4, p.FrontHand.Y - 13), 15));
        return l;
    }

    private static Look King()
    {
        var l = Older();
        l.Top = Palette.Gold;
        l.Sleeves = Sleeves.Long;
        l.SleeveColor = Palette.DeepRed;
        l.TopLength = 30;
        l.Legs = Palette.DeepRed;
        l.Beard = Palette.HairGrey;
        l.Shoes = Palette.DeepRed;
        l.Behind.Add((c, p) => Accessories.Cape(c, p.Shoulder, 192, Palette.DeepRed, Palette.Snow));
        l.OnTorso.Add(Clothes.Belt(Palette.DeepRed, Palette.Gold));
        // A band 33 wide and 10 tall across the shoulders, wide enough for four tail marks.
        l.OnTorso.Add((c, p) => Accessories.Ermine(c, new SKRect(p.Shoulder.X - 17, p.Shoulder.Y - 9, p.Shoulder.X + 16, p.Shoulder.Y + 1)));
        l.OnHead.Add((c, p) => Accessories.Crown(c, p.Head, p.HeadR, Palette.Blue));
        l.Front.Add((c, p) => Outfits.Sceptre(c, p.FrontHand));
        return l;
    }

    private static Look Builder()
    {
        var l = Older();
        l.Top = new SKColor(0x4F, 0x7C, 0xC4);
        l.Legs = Palette.Denim;
        l.Shoes = Palette.Brown;
        l.Boots = true;
        // The vest covers the upper 82% of the torso, so the blue top shows only below it. The
        // torso path is made for each drawing and disposed here, since HiVis does not dispose it.
        l.OnTorso.Add((c, p) =>
        {
            using var torso = StickFigure.TorsoPath(l, p);
            Accessories.HiVis(c, torso);
        });
        l.OnTorso.Add(Clothes.Belt(Palette.Brown, Palette.Grey));
        l.OnHead.Add((c, p) => Accessories.HardHat(c, p.Head, p.HeadR, Palette.Orange, lamp: false));
        l.Front.Add((c, p) => Accessories.Hammer(c, p.FrontHand));
        return l;
    }

    private static Look Everyday()
    {
        var l = Older();
        l.Top = new SKColor(0x2E, 0x4A, 0x7C);
        l.Sleeves = Sleeves.Long;
        l.Legs = Palette.Denim;
        l.Shoes = Palette.White;
        l.ShoeTrim = Palette.Grey;
        // Hood and the pocket below read l.Top while the look is being built, unlike a callback
        // that reads it when drawing. Top must therefore be set first; a later change would leave
        // both in the old colour.
        l.OnTorso.Add(Clothes.Hood(l.Top));
        // Runs from just above the shoulder to 5 below the hip, taking its length from the pose.
        l.OnTorso.Add((c, p) => Line2(c, Palette.Grey, 2f, P(p.Shoulder.X + 6, p.Shoulder.Y - 5), P(p.Shoulder.X + 6, p.Hip.Y + 5)));
        l.OnTorso.Add(Clothes.Pocket(Palette.Darken(l.Top, 0.1f)));
        l.OnTorso.Add(Clothes.DrawStrings());
        return l;
    }
}
