/*
 * Builds the neon figure's costumes and registers each as a painter in the art book. Every outfit
 * method returns a NeonLook whose colours and head shape are set up front and whose lists hold
 * drawing callbacks. Neon pairs that look with a pose, and NeonFigure.Draw later runs the
 * callbacks at their places in the stacking order, passing them the pose. Chest details are mostly
 * placed from the fixed NeonFigure.Torso, while hats and held props follow the pose's joints.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>"neon": the glowing geometric figure, in each location's outfit.</summary>
internal static class NeonOutfits
{
    public static void Register(ArtBook book)
    {
        book.Add("neon", Neon(Base(), Pose.Standing()));
        book.Add("neonsanta", Neon(Santa(), Pose.Standing()));
        book.Add("Neobby", Neon(Space(), Pose.Standing()));
        // Holding changes the pose it is called on and returns that same object, so each sprite
        // starts from a fresh Standing pose. Sharing one would raise the arm in the other sprites
        // too.
        book.Add("pumpkina", Neon(PumpkinHead(), Pose.Standing().Holding()));
        book.Add("BlueCircle", Neon(Circles(), Pose.Standing()));
        book.Add("KingSquare", Neon(King(), Pose.Standing()));
        book.Add("Miner", Neon(Miner(), Pose.Standing().Holding()));
        book.Add("RealCube", Neon(Cube(), Pose.Standing()));
    }

    /// <summary>
    /// Look and pose are both captured once and reused for every paint, so layers may read them but
    /// must not alter them.
    /// </summary>
    private static Painter Neon(NeonLook look, Pose pose) => (c, _, _) => NeonFigure.Draw(c, look, pose);

    private static Layer Emblem(SKColor color) => (c, p) =>
    {
        using var ring = new SKPath();
        // Works out to a ring centred at (51, 90), slightly to the right of the torso's middle.
        ring.AddCircle(NeonFigure.Torso.MidX + 2, NeonFigure.Torso.Top + 22, 8);
        NeonFigure.NeonShape(c, ring, color, Palette.NeonCore);
    };

    private static NeonLook Base()
    {
        var l = new NeonLook();
        l.OnBody.Add(Emblem(Palette.NeonLime));
        return l;
    }

    private static NeonLook Santa()
    {
        var l = new NeonLook { Body = new SKColor(0xFF, 0x3A, 0x4A), Limbs = Palette.White, Eyes = new SKColor(0xFF, 0xF0, 0xA0) };
        l.OnBody.Add((c, p) =>
        {
            var t = NeonFigure.Torso;
            Accessories.Fluff(c, new SKRect(t.Left - 2, t.Bottom - 8, t.Right + 2, t.Bottom + 1));
            // The belt covers y 104 to 112, and the buckle added after it covers 102 to 114, so it
            // stands 2 proud above and below.
            RoundRect(c, new SKRect(t.Left, t.Top + 36, t.Right, t.Top + 44), 2, Palette.Charcoal, line: 2f);
            RoundRect(c, new SKRect(t.MidX - 3, t.Top + 34, t.MidX + 7, t.Top + 46), 2, Palette.Gold, line: 2f);
            // As an OnBody layer the scarf is painted before the neck tube and head, which
            // therefore overlap it.
            Accessories.Scarf(c, new SKPoint(p.Neck.X + 1, p.Neck.Y + 6), 28, Palette.Green, Palette.White);
        });
        l.OnHead.Add((c, p) => Accessories.SantaHat(c, p.Head, p.HeadR));
        return l;
    }

    private static NeonLook Space()
    {
        var l = new NeonLook { Body = Palette.NeonViolet, Limbs = Palette.NeonCyan };
        l.Behind.Add((c, p) => Accessories.AirPack(c, p.Shoulder, 46));
        l.OnBody.Add(Emblem(Palette.NeonCyan));
        l.OnHead.Add((c, p) =>
        {
            // The antenna and its tip come before the helmet so that the helmet is painted over
            // them wherever they meet.
            Limb(c, Palette.Grey, 2.5f, P(p.Head.X - 6, p.Head.Y - 30), P(p.Head.X - 12, p.Head.Y - 40));
            Dot(c, p.Head.X - 12, p.Head.Y - 41, 3.5f, Palette.NeonLime);
            Accessories.SpaceHelmet(c, p.Head, p.HeadR, Palette.NeonViolet);
        });
        return l;
    }

    private static NeonLook PumpkinHead()
    {
        // Custom makes Draw skip its own head and face, so the pumpkin added to OnHead below is
        // the entire head.
        var l = new NeonLook { Body = Pumpkin.Skin, Limbs = Palette.NeonViolet, Head = NeonHead.Custom };
        l.OnBody.Add((c, p) =>
        {
            // Bat on the chest.
            using var bat = new SKPath();
            float x = NeonFigure.Torso.MidX + 2, y = NeonFigure.Torso.Top + 20;
            // Traces the left wing from the top centre down to the bottom centre, then the right
            // wing back up with mirrored offsets. Any change to one side needs the same change
            // with the opposite sign on the other. The tips lie 12 either side of x 51, the right
            // one level with the torso's edge at 63.
            bat.MoveTo(x, y - 3);
            bat.QuadTo(x - 6, y - 8, x - 12, y - 4);
            bat.QuadTo(x - 9, y, x - 10, y + 3);
            bat.QuadTo(x - 5, y, x, y + 4);
            bat.QuadTo(x + 5, y, x + 10, y + 3);
            bat.QuadTo(x + 9, y, x + 12, y - 4);
            bat.QuadTo(x + 6, y - 8, x, y - 3);
            bat.Close();
            NeonFigure.NeonShape(c, bat, Palette.NeonViolet, Palette.NeonCore);
        });
        l.OnHead.Add((c, p) => Pumpkin.Head(c, new SKPoint(p.Head.X, p.Head.Y + 2), 27, 23));
        l.Front.Add((c, p) => Pumpkin.Bucket(c, new SKPoint(p.FrontHand.X + 3, p.FrontHand.Y + 14), 11));
        return l;
    }

    private static NeonLook Circles()
    {
        var l = new NeonLook { Body = new SKColor(0x3A, 0x8C, 0xFF), Limbs = new SKColor(0x5A, 0xC8, 0xFF), Head = NeonHead.Circle };
        l.OnBody.Add((c, p) => Accessories.RainbowBall(c, new SKPoint(NeonFigure.Torso.MidX, NeonFigure.Torso.MidY + 2), 27));
        l.OnHead.Add((c, p) =>
        {
            // A halo ring of rainbow dots over the round head.
            for (int i = 0; i < Palette.Rainbow.Length; i++)
            {
                // Angles run from 1.1π to 1.9π, and since y grows downwards this arc passes over
                // the head. With a head radius of 22 the dots sit 30 from the centre, the first
                // near (23.5, 32.7) and the last near (80.5, 32.7). Rainbow needs at least two
                // colours, because a single one would give 0 / 0 and a NaN position.
                float a = MathF.PI * (1.1f + (i * 0.8f / (Palette.Rainbow.Length - 1)));
                Circle(c, p.Head.X + (MathF.Cos(a) * (p.HeadR + 8)), p.Head.Y + (MathF.Sin(a) * (p.HeadR + 8)), 3.5f, Palette.Rainbow[i], line: 1.5f);
            }
        });
        return l;
    }

    private static NeonLook King()
    {
        var l = new NeonLook { Body = Palette.Gold, Limbs = Palette.NeonViolet };
        l.Behind.Add((c, p) => Accessories.Cape(c, p.Shoulder, 184, Palette.Purple, Palette.NeonPink));
        l.OnBody.Add((c, p) =>
        {
            using var gem = new SKPath();
            // A diamond 12 wide and 14 high around (51, 91). These are plain canvas coordinates,
            // so they must be edited by hand if Torso moves.
            gem.AddPoly([P(51, 84), P(57, 91), P(51, 98), P(45, 91)]);
            NeonFigure.NeonShape(c, gem, Palette.NeonPink, Palette.NeonCore);
        });
        l.OnHead.Add((c, p) => Accessories.Crown(c, new SKPoint(p.Head.X, p.Head.Y + 2), p.HeadR, Palette.NeonPink));
        return l;
    }

    private static NeonLook Miner()
    {
        var l = new NeonLook { Body = Palette.NeonLime, Limbs = Palette.NeonCyan };
        // The vest gets a newly built path at each paint, shaped like the torso beneath it.
        l.OnBody.Add((c, p) => Accessories.HiVis(c, RoundedTorso()));
        l.OnHead.Add((c, p) =>
        {
            // Beam first so the lamp sits on top of it.
            using var beam = Shader(Horizontal(p.Head.X + 18, 100, new SKColor(0xFF, 0xF6, 0xA0, 150), new SKColor(0xFF, 0xF6, 0xA0, 0)));
            // The beam widens from a point at (70, 20) to the span from y 2 to 46 at x 100. Its
            // gradient covers the same x range, so it has faded to fully transparent on reaching
            // the canvas edge.
            c.DrawPath(Polygon(P(p.Head.X + 18, p.Head.Y - 22), P(100, p.Head.Y - 40), P(100, p.Head.Y + 4)), beam);
            Accessories.HardHat(c, new SKPoint(p.Head.X, p.Head.Y + 2), p.HeadR + 1, Palette.Yellow, lamp: true);
        });
        l.Front.Add((c, p) => Accessories.Pickaxe(c, p.FrontHand));
        return l;
    }

    private static NeonLook Cube()
    {
        // Kept in a local because the layer below captures it: the pocket is a darker shade of the
        // same colour and follows any change made here.
        var hoodie = new SKColor(0x8A, 0x5C, 0xD8);
        // Clothes and Trousers replace the neon torso and leg tubes, yet Body still colours the
        // neck and cube head, and Limbs the arms and shoes.
        var l = new NeonLook { Body = Palette.NeonCyan, Limbs = Palette.NeonCyan, Head = NeonHead.Cube, Clothes = hoodie, Trousers = Palette.Denim };
        l.OnBody.Add((c, p) =>
        {
            var t = NeonFigure.Torso;
            // The pocket is 14 wide at the top and 22 at the bottom, from (43, 106) and (57, 106)
            // to (61, 122) and (39, 122).
            using var pocket = Polygon(P(t.Left + 8, t.Bottom - 22), P(t.Right - 6, t.Bottom - 22), P(t.Right - 2, t.Bottom - 6), P(t.Left + 4, t.Bottom - 6));
            Shape(c, pocket, Palette.Darken(hoodie, 0.1f), line: 2.2f);
            Line2(c, Palette.White, 1.8f, P(t.MidX + 2, t.Top + 2), P(t.MidX + 1, t.Top + 18));
            Line2(c, Palette.White, 1.8f, P(t.MidX + 9, t.Top + 2), P(t.MidX + 10, t.Top + 17));
        });
        return l;
    }

    /// <summary>
    /// Repeats the rectangle and corner radius of 7 that NeonFigure.Draw uses for the torso; if the
    /// two differ, the vest no longer matches the body's outline. Each call returns a new path.
    /// </summary>
    private static SKPath RoundedTorso()
    {
        var path = new SKPath();
        path.AddRoundRect(NeonFigure.Torso, 7, 7);
        return path;
    }
}
