using SkiaSharp;
using Stickabout.ArtGen.Core;

namespace Stickabout.ArtGen.Characters;

internal enum Sleeves
{
    None,
    Short,
    Long,
}

internal enum HairStyle
{
    None,
    Short,
    Messy,
    Balding,
    Slick,
}

internal enum Mouth
{
    Smile,
    Grin,
    Fangs,
    Open,
}

/// <summary>A drawing step that can use the figure's joints.</summary>
internal delegate void Layer(SKCanvas c, Pose p);

/// <summary>
/// Everything that distinguishes one stick person from another: colours, clothing cut, face,
/// and extra layers for hats, capes and props. Change a value here to restyle a character.
/// </summary>
internal sealed class Look
{
    public SKColor Skin = Palette.SkinLight;
    public SKColor? Hands;
    public SKColor Top = Palette.Red;
    public SKColor? SleeveColor;
    public Sleeves Sleeves = Sleeves.Short;

    /// <summary>How far the top reaches below the hip (coats and robes are long).</summary>
    public float TopLength = 6;

    /// <summary>Adds a rounded front to the torso.</summary>
    public float Belly;

    public SKColor Legs = Palette.Denim;
    public bool Shorts;
    public SKColor Shoes = Palette.Charcoal;
    public SKColor? ShoeTrim = Palette.White;
    public bool Boots;
    public SKColor Hair = Palette.HairBrown;
    public HairStyle HairStyle = HairStyle.Short;
    public bool Glasses;
    public bool Moustache;
    public SKColor? Beard;
    public Mouth Mouth = Mouth.Smile;
    public bool Blush = true;

    /// <summary>Hidden when a helmet or mask covers the face.</summary>
    public bool ShowFace = true;

    public List<Layer> Behind { get; } = [];
    public List<Layer> OnTorso { get; } = [];
    public List<Layer> OnHead { get; } = [];
    public List<Layer> Front { get; } = [];
}
