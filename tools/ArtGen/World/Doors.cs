using Stickabout.ArtGen.Core;

namespace Stickabout.ArtGen.World;

internal static class Doors
{
    public static void Register(ArtBook book)
    {
        _ = book;
    }
}
