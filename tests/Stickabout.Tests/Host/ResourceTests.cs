/*
 * Tests caching and failure logging of sprite and sound lookups, straight on the engine's
 * resources without booting a scene.
 */
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

public class ResourceTests
{
    [Fact]
    public void A_sprite_asked_for_every_frame_is_read_from_disk_once()
    {
        using var game = GameHarness.WithScenes();
        var resources = game.Engine.Resources;
        var first = resources.Sprite("boomer");
        for (int i = 0; i < 100; i++) Assert.Same(first, resources.Sprite("boomer"));
        Assert.Equal(1, resources.FileLookups);
        Assert.Equal((100, 200), (first!.Width, first.Height));
    }

    [Fact]
    public void A_missing_resource_is_logged_once_per_name_and_gives_nothing()
    {
        using var game = GameHarness.WithScenes();
        for (int i = 0; i < 3; i++)
        {
            Assert.Null(game.Engine.Resources.Sprite("nope"));
            Assert.Null(game.Engine.Resources.Sound("nope"));
        }
        Assert.Null(game.Engine.Resources.Sprite("../sprites/boomer"));
        // The sprite and the sound named "nope" count separately and the path-like name adds the
        // third line; the repeated lookups in the loop add none.
        Assert.Equal(3, game.HostLines.Count());
    }
}
