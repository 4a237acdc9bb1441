using Stickabout.ArtGen.Core;

namespace Stickabout.ArtGen.Ui;

internal static class BoardSprites
{
    public static void Register(ArtBook book)
    {
        _ = book;
    }
}
