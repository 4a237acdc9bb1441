/*
 * Registers the young stick person's pictures, pairing a Look with a Pose for each name. The
 * outfit methods start from Young, change colours and switches, and add layers that paint clothes,
 * headgear and props at the pose's joints. The pose is chosen in Register and the prop in the
 * outfit method, so those two choices have to agree. Several layers capture the Look itself and
 * read it when they paint, not when they are added.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>"lad": the young stick person, in each location's outfit.</summary>
internal static class LadOutfits
{
    public static readonly SKColor Shirt = new(0xF2, 0x4B, 0x3C);
    public static readonly SKColor CapColor = new(0x2F, 0x8C, 0xF0);

    public static void Register(ArtBook book)
    {
        book.Add("lad2", Outfits.Person(Base(), Pose.Standing().Young()));
        book.Add("ladsanta", Outfits.Person(Santa(), Pose.Standing().Young()));
        book.Add("SpaceLad", Outfits.Person(Space(), Pose.Standing().Young()));
        // The trumpet is placed at the mouth by Skeleton, while the arms come from TrumpetPose
        // here; change one and the other must follow.
        book.Add("spookladdoot", Outfits.Person(Skeleton(), Outfits.TrumpetPose(Pose.Standing().Young())));
        book.Add("CakeLad", Outfits.Person(Cake(), Pose.Standing().Young()));
        // The Holding pose goes with an item attached to FrontHand, here the ball and for the
        // builder the hammer.
        book.Add("Rainbow", Outfits.Person(RainbowKid(), Pose.Standing().Young().Holding()));
        book.Add("KingLad", Outfits.Person(King(), Pose.Standing().Young()));
        book.Add("buildr", Outfits.Person(Builder(), Pose.Standing().Young().Holding()));
        book.Add("JeanDude", Outfits.Person(Jeans(), Pose.Standing().Young()));
    }

    /// <summary>
    /// Returns a new Look on each call, so an outfit can change it freely without affecting the
    /// others.
    /// </summary>
    private static Look Young() => new() { Skin = Palette.SkinLight, Hair = Palette.HairBrown, HairStyle = HairStyle.Messy };

    private static Look Base()
    {
        var l = Young();
        l.Top = Shirt;
        l.Legs = new SKColor(0x3A, 0x5C, 0xB8);
        l.Shorts = true;
        l.Shoes = Palette.White;
        l.ShoeTrim = Palette.Red;
        l.OnTorso.Add(Clothes.StarPrint(Palette.Yellow));
        l.OnHead.Add((c, p) => Accessories.Cap(c, p.Head, p.HeadR, CapColor));
        return l;
    }

    private static Look Santa()
    {
        var l = Young();
        l.Top = Palette.Red;
        l.Sleeves = Sleeves.Long;
        l.TopLength = 14;
        l.Hands = Palette.Green;
        l.Legs = Palette.DeepRed;
        l.Shoes = Palette.Charcoal;
        l.Boots = true;
        l.ShoeTrim = null;
        l.Mouth = Mouth.Grin;
        // The fur trim takes the same 14 as TopLength so that it lies along the coat's lower edge,
        // covering 8 to 16 below the hip. Change both values together.
        l.OnTorso.Add(Clothes.Hem(14));
        l.OnTorso.Add(Clothes.Belt(Palette.Charcoal, Palette.Gold));
        // The scarf is added last so that it lies over the coat and belt.
        l.OnTorso.Add((c, p) => Accessories.Scarf(c, new SKPoint(p.Neck.X + 1, p.Neck.Y + 6), 26, Palette.Green, Palette.White));
        l.OnHead.Add((c, p) => Accessories.SantaHat(c, p.Head, p.HeadR));
        return l;
    }

    private static Look Space()
    {
        // The helmet gets the same orange as the suit; the two are set separately and need to be
        // changed together.
        var l = Outfits.SpaceSuit(Young(), Palette.Orange);
        l.OnHead.Add((c, p) => Accessories.SpaceHelmet(c, p.Head, p.HeadR, Palette.Orange));
        return l;
    }

    private static Look Skeleton()
    {
        var l = Young();
        l.Top = Palette.Charcoal;
        l.Sleeves = Sleeves.Long;
        l.Legs = Palette.Charcoal;
        l.Hands = new SKColor(0xF4, 0xF0, 0xE6);
        l.Shoes = Palette.HairBlack;
        l.ShoeTrim = Palette.Orange;
        l.HairStyle = HairStyle.None;
        // Hair and face are off because the skull mask brings its own eyes and teeth.
        l.ShowFace = false;
        l.OnTorso.Add(Clothes.Bones());
        // The mask fills the whole head circle, so the cap must be added after it or it would be
        // painted over.
        l.OnHead.Add(Clothes.SkullFace());
        l.OnHead.Add((c, p) => Accessories.Cap(c, p.Head, p.HeadR, Palette.Orange));
        l.Front.Add((c, p) => Accessories.Trumpet(c, new SKPoint(p.Head.X + 11, p.Head.Y + 14)));
        return l;
    }

    private static Look Cake()
    {
        var l = Young();
        l.Top = Palette.Frosting;
        l.Legs = Palette.Chocolate;
        l.Shoes = Palette.Pink;
        l.ShoeTrim = Palette.White;
        l.OnTorso.Add((c, p) => Accessories.Frosting(c, new SKRect(p.Shoulder.X - 15, p.Shoulder.Y - 7, p.Shoulder.X + 15, p.Shoulder.Y + 3), Palette.White, 4));
        l.OnTorso.Add((c, p) =>
        {
            // A cherry on the chest, like the top of a cake.
            Circle(c, p.Shoulder.X + 2, p.Shoulder.Y + 22, 5.5f, Palette.Red);
            // The stem starts 17 below the shoulder, just inside the cherry, whose top edge is at
            // 22 - 5.5 = 16.5, so no gap shows.
            Line2(c, Palette.Green, 2f, P(p.Shoulder.X + 3, p.Shoulder.Y + 17), P(p.Shoulder.X + 8, p.Shoulder.Y + 10));
        });
        l.OnHead.Add((c, p) => Accessories.CakeHat(c, p.Head, p.HeadR));
        return l;
    }

    private static Look RainbowKid()
    {
        var l = Young();
        l.Legs = Palette.White;
        l.Shorts = true;
        l.Shoes = Palette.Rainbow[4];
        l.OnTorso.Add((c, p) =>
        {
            // The torso is computed from this same Look at painting time, so the rainbow matches
            // the shirt's final shape, including settings made after this layer is added.
            using var torso = StickFigure.TorsoPath(l, p);
            Accessories.RainbowFill(c, torso);
        });
        // The rainbow covers the torso path alone, so the sleeves need a colour of their own.
        l.SleeveColor = Palette.Rainbow[0];
        l.OnHead.Add((c, p) =>
        {
            // Sweatband in rainbow stripes.
            for (int i = 0; i < 3; i++)
            {
                // Stripes take colours 0, 2 and 4, which skips neighbouring shades. They are 3.2
                // thick and 3.2 apart, so they touch without overlapping, and the right end sits 2
                // higher to tilt the band.
                Limb(c, Palette.Rainbow[i * 2], 3.2f, P(p.Head.X - p.HeadR + 1, p.Head.Y - 11 + (i * 3.2f)), P(p.Head.X + p.HeadR - 1, p.Head.Y - 13 + (i * 3.2f)));
            }
        });
        l.Front.Add((c, p) => Accessories.RainbowBall(c, new SKPoint(p.FrontHand.X + 5, p.FrontHand.Y - 12), 14));
        return l;
    }

    private static Look King()
    {
        var l = Young();
        l.Top = Palette.Purple;
        l.Sleeves = Sleeves.Long;
        l.TopLength = 12;
        l.Legs = Palette.Navy;
        l.Shoes = Palette.Gold;
        l.ShoeTrim = null;
        // The cape goes into Behind to hang at the back of the body, while its ermine collar is a
        // torso layer in front.
        l.Behind.Add((c, p) => Accessories.Cape(c, p.Shoulder, 180, Palette.DeepRed, Palette.Gold));
        l.OnTorso.Add(Clothes.Belt(Palette.Gold, Palette.Red));
        l.OnTorso.Add((c, p) => Accessories.Ermine(c, new SKRect(p.Shoulder.X - 16, p.Shoulder.Y - 9, p.Shoulder.X + 15, p.Shoulder.Y)));
        l.OnHead.Add((c, p) => Accessories.Crown(c, p.Head, p.HeadR));
        return l;
    }

    private static Look Builder()
    {
        var l = Young();
        l.Top = Palette.Grey;
        l.Legs = Palette.Denim;
        l.Shoes = Palette.Brown;
        l.Boots = true;
        l.ShoeTrim = null;
        l.OnTorso.Add((c, p) =>
        {
            using var torso = StickFigure.TorsoPath(l, p);
            Accessories.HiVis(c, torso);
        });
        // The belt follows the vest, which is painted across the torso and would otherwise hide
        // it.
        l.OnTorso.Add(Clothes.Belt(Palette.Brown, Palette.Grey));
        l.OnHead.Add((c, p) => Accessories.HardHat(c, p.Head, p.HeadR, Palette.Yellow, lamp: false));
        l.Front.Add((c, p) => Accessories.Hammer(c, p.FrontHand));
        return l;
    }

    private static Look Jeans()
    {
        var l = Young();
        l.HairStyle = HairStyle.Short;
        l.Top = new SKColor(0x3C, 0xB0, 0x78);
        l.Sleeves = Sleeves.Long;
        l.Legs = Palette.Denim;
        l.Shoes = Palette.White;
        l.ShoeTrim = Palette.Blue;
        // The colour is copied when Hood is called, so Top has to be set before this line; a later
        // change to Top would not reach the hood or the pocket.
        l.OnTorso.Add(Clothes.Hood(l.Top));
        l.OnTorso.Add(Clothes.Pocket(Palette.Darken(l.Top, 0.08f)));
        // The strings come after the hood and pocket so that they hang in front of both.
        l.OnTorso.Add(Clothes.DrawStrings());
        return l;
    }
}
