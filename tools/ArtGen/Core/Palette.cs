/*
 * Supplies the named colours for the art and the small functions that derive shades from them.
 * Lighten, Darken and ToSepia all go through Mix, which blends two colours channel by channel;
 * they differ in the end colours they pass and in how they treat alpha. The functions hold no
 * state and return new values, so a named colour is not altered by deriving a shade from it.
 */
using SkiaSharp;

namespace Stickabout.ArtGen.Core;

/// <summary>
/// Every colour the art uses lives here, so the whole game can be restyled in one place.
/// </summary>
internal static class Palette
{
    // Line work: one warm near-black for every outline keeps the cartoon look cohesive.
    public static readonly SKColor Outline = new(0x2A, 0x22, 0x33);
    /// <summary>
    /// The fourth argument is alpha: 0x55 is 85 of 255, so one third of full strength. The colours
    /// built from three arguments are fully opaque.
    /// </summary>
    public static readonly SKColor SoftShadow = new(0x1A, 0x10, 0x28, 0x55);
    /// <summary>
    /// Also the end point of Lighten, so tinting this value would tint the lightened shades as
    /// well.
    /// </summary>
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE0);

    // People.
    public static readonly SKColor SkinLight = new(0xFF, 0xD9, 0xB8);
    public static readonly SKColor SkinWarm = new(0xE8, 0xB0, 0x88);
    public static readonly SKColor SkinTan = new(0xC6, 0x8B, 0x5E);
    public static readonly SKColor HairBrown = new(0x6B, 0x43, 0x2A);
    public static readonly SKColor HairGrey = new(0xC9, 0xC6, 0xC2);
    public static readonly SKColor HairBlack = new(0x2C, 0x24, 0x2A);
    public static readonly SKColor Zombie = new(0x8C, 0xD0, 0x6A);

    // Brights used across outfits and props.
    public static readonly SKColor Red = new(0xE8, 0x3A, 0x3A);
    public static readonly SKColor DeepRed = new(0xB0, 0x1E, 0x2C);
    public static readonly SKColor Orange = new(0xFF, 0x8A, 0x1E);
    public static readonly SKColor Yellow = new(0xFF, 0xD2, 0x2E);
    public static readonly SKColor Gold = new(0xF5, 0xB8, 0x1C);
    public static readonly SKColor Lime = new(0x8A, 0xE2, 0x3C);
    public static readonly SKColor Green = new(0x3C, 0xB8, 0x4A);
    public static readonly SKColor Teal = new(0x1E, 0xB8, 0xB0);
    public static readonly SKColor Sky = new(0x4F, 0xB6, 0xF5);
    public static readonly SKColor Blue = new(0x2F, 0x6F, 0xE0);
    public static readonly SKColor Navy = new(0x24, 0x36, 0x7A);
    public static readonly SKColor Purple = new(0x8A, 0x4C, 0xD8);
    public static readonly SKColor Pink = new(0xFF, 0x7E, 0xB6);
    public static readonly SKColor Brown = new(0x8B, 0x5A, 0x32);
    public static readonly SKColor DarkBrown = new(0x5A, 0x38, 0x22);
    public static readonly SKColor Grey = new(0x9A, 0x9C, 0xA8);
    public static readonly SKColor DarkGrey = new(0x55, 0x58, 0x66);
    public static readonly SKColor Charcoal = new(0x33, 0x34, 0x3C);
    public static readonly SKColor Denim = new(0x3E, 0x62, 0xA8);

    // Neon figure.
    public static readonly SKColor NeonCyan = new(0x2E, 0xF2, 0xFF);
    public static readonly SKColor NeonPink = new(0xFF, 0x3C, 0xD2);
    public static readonly SKColor NeonLime = new(0xB6, 0xFF, 0x2E);
    public static readonly SKColor NeonViolet = new(0x9A, 0x5C, 0xFF);
    public static readonly SKColor NeonCore = new(0x1B, 0x16, 0x38);

    // Chick and dog.
    public static readonly SKColor ChickYellow = new(0xFF, 0xDD, 0x4A);
    public static readonly SKColor Beak = new(0xFF, 0x9A, 0x24);
    public static readonly SKColor DogFur = new(0xE0, 0xA8, 0x62);
    public static readonly SKColor DogPatch = new(0xFF, 0xF0, 0xDC);
    public static readonly SKColor DogEar = new(0x9A, 0x62, 0x36);

    // Materials.
    public static readonly SKColor Grass = new(0x5C, 0xC8, 0x48);
    public static readonly SKColor Dirt = new(0x9C, 0x66, 0x3C);
    public static readonly SKColor Snow = new(0xF4, 0xFA, 0xFF);
    public static readonly SKColor Ice = new(0xA8, 0xE4, 0xFF);
    public static readonly SKColor Rock = new(0x8A, 0x86, 0x90);
    public static readonly SKColor Basalt = new(0x3A, 0x30, 0x36);
    public static readonly SKColor Lava = new(0xFF, 0x6A, 0x14);
    public static readonly SKColor Candy = new(0xFF, 0xA8, 0xD8);
    public static readonly SKColor Moon = new(0xC8, 0xC8, 0xD4);
    public static readonly SKColor Stone = new(0xA6, 0xA2, 0x9A);
    public static readonly SKColor Wood = new(0xC0, 0x84, 0x4C);
    public static readonly SKColor Sand = new(0xF0, 0xCC, 0x84);
    /// <summary>
    /// Separate from ToSepia, which blends between two browns of its own; changing this value
    /// leaves that conversion as it is.
    /// </summary>
    public static readonly SKColor Sepia = new(0xB8, 0x98, 0x62);
    public static readonly SKColor Water = new(0x3A, 0x9C, 0xF0);
    public static readonly SKColor Frosting = new(0xFF, 0xC4, 0xE2);
    public static readonly SKColor Sponge = new(0xF6, 0xD0, 0x8C);
    public static readonly SKColor Chocolate = new(0x7A, 0x46, 0x2C);

    /// <summary>The seven bands used by every rainbow in the game.</summary>
    public static readonly SKColor[] Rainbow =
    [
        new(0xFF, 0x45, 0x45), new(0xFF, 0x9A, 0x2E), new(0xFF, 0xE0, 0x3A),
        new(0x5C, 0xD6, 0x4A), new(0x3A, 0xA8, 0xFF), new(0x5A, 0x5C, 0xE8), new(0xB0, 0x5C, 0xF0),
    ];

    /// <summary>
    /// At t = 0 the colour comes back unchanged and at t = 1 it has become White.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, White, t);

    /// <summary>
    /// The dark end is a violet near-black, not pure black, so even t = 1 gives (16, 8, 24). It
    /// borrows the alpha of c, which leaves transparency unchanged by the blend. White at t = 0.5
    /// becomes (136, 132, 140).
    /// </summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0x10, 0x08, 0x18, c.Alpha), t);

    /// <summary>
    /// Linear blend of all four channels, alpha included: t = 0 gives a and t = 1 gives b.
    /// MathF.Round sends exact halves to the even number, so blending red 154 with 255 at 0.5 gives
    /// 204.5 and ends as 204.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Keeps each result between its two end values, and so within a byte. Without it, going
        // from 0 to 255 at t = 1.5 would give 382.5, which the cast cannot represent.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + ((b.Red - a.Red) * t)),
            (byte)MathF.Round(a.Green + ((b.Green - a.Green) * t)),
            (byte)MathF.Round(a.Blue + ((b.Blue - a.Blue) * t)),
            (byte)MathF.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));
    }

    /// <summary>
    /// Replaces the alpha outright and does not scale the existing one; red, green and blue stay as
    /// they are.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, byte alpha) => c.WithAlpha(alpha);

    /// <summary>Turns a colour into the brown tones of an old photograph.</summary>
    public static SKColor ToSepia(SKColor c)
    {
        // Brightness from 0 to 1, with green weighted most. The weights add up to 1, so white
        // reaches the light brown and black stays at the dark one. Pure red (255, 0, 0) gives 0.3,
        // which Mix turns into (125, 103, 77).
        float grey = ((0.3f * c.Red) + (0.59f * c.Green) + (0.11f * c.Blue)) / 255f;
        var dark = new SKColor(0x4A, 0x32, 0x1C);
        var light = new SKColor(0xF4, 0xE4, 0xC0);
        // Both browns are opaque, so the blend has alpha 255 and the alpha of c has to be put back
        // afterwards.
        return Mix(dark, light, grey).WithAlpha(c.Alpha);
    }
}
