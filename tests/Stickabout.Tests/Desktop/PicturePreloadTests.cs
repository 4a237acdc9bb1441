/*
 * Follows which pictures PicturePreload has begun to decode, in its held and its free-running
 * form. A held preload must begin only what is asked for, until Release lets the rest go; a free
 * one must have begun everything once its atlas has been read. Both tests look through Started,
 * which fills lists with the pages and loose sprites begun so far.
 */
using Stickabout.Desktop.Window;
using Stickabout.Host.Resources;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Desktop;

/// <summary>A held preload leaves the cores to the first picture, yet never keeps back a picture asked for.</summary>
public class PicturePreloadTests
{
    /// <summary>
    /// An upper limit only: the wait ends as soon as everything has started.
    /// </summary>
    private static readonly TimeSpan Cap = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_held_preload_decodes_only_what_is_asked_for_until_it_is_released()
    {
        var preload = PicturePreload.StartHeld(GameHarness.AssetsRoot);
        var index = preload.Atlas.Index;
        Assert.True(index.Pages.Count > 1, "the shipped atlas has several pages");
        // Both lists are empty, hence the two spaces in the middle and the one at the end.
        Assert.Equal("pages  sprites ", Started(preload));
        Assert.False(preload.AllStarted);

        // The first scene's sprite, an atlas one, decodes from its own file; a page asked for decodes at once.
        var atlasSprite = Path.GetFileNameWithoutExtension(Directory.EnumerateFiles(Path.Combine(GameHarness.AssetsRoot, "sprites"), "*.png")
            .First(f => index.TryGet(Path.GetFileNameWithoutExtension(f), out _, out _)));
        var sprite = new Sprite(atlasSprite, Path.Combine(GameHarness.AssetsRoot, "sprites", atlasSprite + ".png"), 1, 1);
        preload.Prefer([sprite]);
        Assert.True(preload.Loose(sprite.Name, sprite.FilePath).Now().Width > 0);
        Assert.Equal(index.Pages[1].Width, preload.Page(1).Now().Width);
        // Exactly the page and the sprite asked for: anything else begun in the meantime would
        // show up in this text.
        Assert.Equal($"pages 1 sprites {atlasSprite}", Started(preload));

        preload.Release();
        Assert.True(SpinWait.SpinUntil(() => preload.AllStarted, Cap), "everything starts once released");
        Assert.Equal(index.Pages.Count, StartedPages(preload).Count);
        for (int page = 0; page < index.Pages.Count; page++) Assert.Equal(index.Pages[page].Height, preload.Page(page).Now().Height);
    }

    [Fact]
    public void A_preload_not_held_has_started_everything_by_the_time_its_atlas_is_read()
    {
        var preload = PicturePreload.Start(GameHarness.AssetsRoot);
        // Has to come before the assertion, which does not wait: reading the index is the point by
        // which everything must have started.
        var index = preload.Atlas.Index;
        Assert.True(preload.AllStarted);
        Assert.Equal(index.Pages.Count, StartedPages(preload).Count);
    }

    /// <summary>
    /// Sorted, so the text does not depend on the order in which the decodes began.
    /// </summary>
    private static string Started(PicturePreload preload)
    {
        var (pages, loose) = (new List<int>(), new List<string>());
        preload.Started(pages, loose);
        return $"pages {string.Join(' ', pages.Order())} sprites {string.Join(' ', loose.Order(StringComparer.Ordinal))}";
    }

    private static List<int> StartedPages(PicturePreload preload)
    {
        var (pages, loose) = (new List<int>(), new List<string>());
        preload.Started(pages, loose);
        return pages;
    }
}
