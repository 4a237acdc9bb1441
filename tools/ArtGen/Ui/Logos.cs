using Stickabout.ArtGen.Core;

namespace Stickabout.ArtGen.Ui;

internal static class Logos
{
    public static void Register(ArtBook book)
    {
        _ = book;
    }
}
