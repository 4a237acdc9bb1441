using Stickabout.ArtGen.Core;

namespace Stickabout.ArtGen.World;

internal static class GroundTiles
{
    public static void Register(ArtBook book)
    {
        _ = book;
    }
}
