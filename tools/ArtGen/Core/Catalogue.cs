/*
 * Fills one new ArtBook by passing it to each art module's Register in turn. Generator then looks
 * painters up in it by sprite name, and refuses to run if a registered name has no entry in
 * Manifest.Sprites.
 */
using Stickabout.ArtGen.Characters;
using Stickabout.ArtGen.Ui;
using Stickabout.ArtGen.World;

namespace Stickabout.ArtGen.Core;

/// <summary>Collects the painters from every art module.</summary>
internal static class Catalogue
{
    public static ArtBook Build()
    {
        var book = new ArtBook();
        Outfits.Register(book);
        FigureFrames.Register(book);
        GroundTiles.Register(book);
        Platforms.Register(book);
        Doors.Register(book);
        Props.Register(book);
        Hazards.Register(book);
        Vehicles.Register(book);
        Creatures.Register(book);
        Buildings.Register(book);
        UiSprites.Register(book);
        Icons.Register(book);
        ModeBadges.Register(book);
        Logos.Register(book);
        BoardSprites.Register(book);
        Backgrounds.Register(book);
        return book;
    }
}
