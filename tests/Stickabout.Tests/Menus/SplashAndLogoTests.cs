/*
 * Checks the random splash line and logo by running the engine and a second generator from the
 * same seed side by side. Boot seeds the engine before the scene starts, Seed searches for a seed
 * whose draws suit the case, and Expected turns the same draws into the texts that must appear.
 * The "SplashReloading" entry in the store links the two: the splash line answers it with one draw
 * and sets it back to "false", while the logo only reads it.
 */
using Stickabout.Game.State;
using Stickabout.Host.App;
using Stickabout.Host.Input;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Menus;

/// <summary>
/// The draws are the engine's seeded random numbers, so a test replays the same seed to know what
/// each draw must show: the lines by number (13 keeps the text), the logos 1 to 3.
/// </summary>
public class SplashAndLogoTests
{
    /// <summary>
    /// The order matters: a draw of n shows entry n - 1, and the twelve entries match the limit in
    /// Expected.
    /// </summary>
    private static readonly string[] Lines =
    [
        "Text", "Test123", "ABCDEFGHIJKLMNOPQRSTUVWXYZ", "Plovant!", "Grisbel!", "Neobby!",
        "Wash yo hands!", "Press play to play!", "RGB", "New Text", "sugar dodododododo", "123456789",
    ];

    /// <summary>
    /// Differs from all the lines, so a text that was kept can't be mistaken for one that was
    /// drawn.
    /// </summary>
    private const string Before = "(scene text)";
    private static readonly string SplashScene = SceneText.With(
        $$"""{ "name": "Splash", "ui": { "size": [600, 50], "text": { "text": "{{Before}}" } }, "behaviours": [{ "class": "Splash" }] }""");
    private static readonly string LogoScene = SceneText.With(
        """{ "name": "logo", "ui": { "size": [600, 200], "image": {} }, "behaviours": [{ "class": "MainMenu", "isLogo": true }] }""");

    private static GameHarness Boot(string scene, int seed)
    {
        var game = GameHarness.WithScenes(("A", scene));
        // Must come before the boot, so that the draw made on start is the first number of the
        // seed.
        game.Engine.Random.Reseed(seed);
        return game.Boot("A");
    }

    private static string Shown(GameHarness game) => game.Object("Splash").GetComponent<UIText>()!.Text;
    private static string Logo(GameHarness game) => game.Object("logo").GetComponent<UIImage>()!.Sprite!.Name;

    /// <summary>What the line shows after each of a run of draws.</summary>
    private static List<string> Expected(GameRandom random, int draws, string start = Before)
    {
        var shown = new List<string>();
        string text = start;
        for (int i = 0; i < draws; i++)
        {
            // The upper bound is exclusive, so this gives 1 to 13. A 13 repeats whatever was shown
            // before: draws of 4, 13 and 1 give "Plovant!", "Plovant!" and "Text".
            int n = random.Range(1, 14);
            if (n <= 12) text = Lines[n - 1];
            shown.Add(text);
        }
        return shown;
    }

    /// <summary>
    /// Each candidate gets a new generator, so the test's condition sees the draws from the very
    /// first. It throws if none of the 10,000 seeds fits.
    /// </summary>
    private static int Seed(Func<GameRandom, bool> fits) => Enumerable.Range(0, 10_000).First(s => fits(new GameRandom(s)));

    [Fact]
    public void A_draw_of_thirteen_keeps_what_the_scene_gave_the_text()
    {
        int seed = Seed(r => r.Range(1, 14) == 13);
        using var game = Boot(SplashScene, seed);
        game.Step();
        Assert.Equal(Before, Shown(game));
    }

    [Fact]
    public void Holding_space_draws_once_a_frame_from_all_thirteen_numbers()
    {
        using var game = Boot(SplashScene, 5);
        game.Step();
        game.Hold(Key.Space);
        var shown = new List<string>();
        // With 13 equally likely numbers, 1300 frames make about 100 showings of each line, the
        // middle of the range checked at the end.
        for (int i = 0; i < 1300; i++)
        {
            game.Step();
            shown.Add(Shown(game));
        }
        var replay = new GameRandom(5);
        // One draw more than the frames recorded, because the start made one before space was
        // held; Skip(1) drops it again.
        var expected = Expected(replay, 1301);
        Assert.Equal(expected.Skip(1), shown);
        // Every line turns up, each about one frame in thirteen.
        foreach (var line in Lines)
            Assert.InRange(shown.Count(s => s == line), 60, 150);
    }

    [Fact]
    public void Without_space_or_a_request_the_line_stays()
    {
        using var game = Boot(SplashScene, 3);
        game.Step();
        string first = Shown(game);
        game.Step(20);
        Assert.Equal(first, Shown(game));
        // Looking for a request must not create the entry.
        Assert.False(IConstants.hashtable.ContainsKey("SplashReloading"));
    }

    [Fact]
    public void A_reload_request_is_answered_by_exactly_one_draw()
    {
        // A seed whose second draw shows a line different from the first.
        int seed = Seed(r => r.Range(1, 14) is var a && r.Range(1, 14) is var b && a != b && b <= 12);
        using var game = Boot(SplashScene, seed);
        game.Step();
        IConstants.setGlobalVar("SplashReloading", "true");
        game.Step();
        var expected = Expected(new GameRandom(seed), 2);
        // Index 0 is the draw on start and index 1 the answer to the request. The five further
        // frames must not draw again, since the request has been set back to "false".
        Assert.Equal(expected[1], Shown(game));
        Assert.Equal("false", IConstants.getGlobalVar("SplashReloading"));
        game.Step(5);
        Assert.Equal(expected[1], Shown(game));
    }

    [Fact]
    public void Space_held_while_a_reload_is_asked_draws_twice_and_shows_the_second()
    {
        // Skips the draw made on start, then wants two different numbers that both have a line.
        // Otherwise the second draw could look just like the first, and drawing once would pass as
        // well.
        int seed = Seed(r =>
        {
            r.Range(1, 14);
            int b = r.Range(1, 14), c = r.Range(1, 14);
            return b != c && b <= 12 && c <= 12;
        });
        using var game = Boot(SplashScene, seed);
        game.Step();
        game.Hold(Key.Space);
        IConstants.setGlobalVar("SplashReloading", "true");
        game.Step();
        Assert.Equal(Expected(new GameRandom(seed), 3)[2], Shown(game));
        Assert.Equal("false", IConstants.getGlobalVar("SplashReloading"));
    }

    [Fact]
    public void The_logo_is_drawn_from_the_three_logos_once_on_start_and_every_frame_the_request_stands()
    {
        using var game = Boot(LogoScene, 11);
        game.Step(10);
        var replay = new GameRandom(11);
        // Each call moves the replay on by one, so it must be called once for each draw of the
        // engine and in the same order. That the ten frames above used up a single number shows
        // the logo draws only on start.
        string Next() => $"Logo{replay.Range(1, 4)}";
        Assert.Equal(Next(), Logo(game));

        // No splash line answers the request here, so it stands and the logo changes every frame.
        IConstants.setGlobalVar("SplashReloading", "true");
        var shown = new List<string>();
        // Three logos over 3000 frames make about 1000 showings each, hence the range of 900 to
        // 1100 below.
        for (int i = 0; i < 3000; i++)
        {
            game.Step();
            shown.Add(Logo(game));
        }
        Assert.Equal(Enumerable.Range(0, 3000).Select(_ => Next()), shown);
        foreach (var logo in new[] { "Logo1", "Logo2", "Logo3" })
            Assert.InRange(shown.Count(s => s == logo), 900, 1100);

        // Withdrawn by hand, as the logo doesn't clear the request itself; from here on it must
        // stay as it is.
        IConstants.setGlobalVar("SplashReloading", "false");
        game.Step();
        string settled = Logo(game);
        game.Step(30);
        Assert.Equal(settled, Logo(game));
    }
}
