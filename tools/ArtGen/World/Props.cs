using Stickabout.ArtGen.Core;

namespace Stickabout.ArtGen.World;

internal static class Props
{
    public static void Register(ArtBook book)
    {
        _ = book;
    }
}
