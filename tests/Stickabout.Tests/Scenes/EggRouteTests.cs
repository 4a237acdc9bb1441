/*
 * Replays one input script per egg in a freshly booted scene and checks that the egg's key becomes
 * "true" in the global variables while that scene is still the active one. Routes feeds the first
 * test; the second boots each scene of the library and compares the eggs it holds with the keys in
 * Routes, so a new egg without a row fails there. Both tests set the gamemode after making the
 * harness and before Boot. The scripts are timed by frame, so a change to the player's speed, its
 * jump or a scene's layout can put rows out of step.
 */
using Stickabout.Desktop.Cli;
using Stickabout.Game.Minigames;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>
/// Every counted egg of the world, found in the egg hunt from the start of its scene with the moves a
/// player has: one input script per egg, in the format of the command line's scripts. How a player
/// reaches each scene from the hub is the route table's business.
/// </summary>
public class EggRouteTests
{
    /// <summary>
    /// Frames still played after the last script entry, a second's worth, so that a player in the
    /// air or still sliding can touch the egg after the last key is lifted.
    /// </summary>
    private const int Settle = 60;

    /// <summary>
    /// Each row is an egg key, its scene and a script whose entries are a frame, "down" or "up",
    /// and a key. A key stays held until its "up" entry: egg-ballpit-01 holds Right from frame 1 to
    /// 194, then swaps it for Up until 234, and two entries may share a frame. The Scene1 rows 02
    /// and 06 to 10 open with the same jumps at 159 and 373, so a change to that stretch of the hub
    /// touches all six at once.
    /// </summary>
    public static TheoryData<string, string, string> Routes => new()
    {
        { "egg-ballpit-01", "BallPit", "1 down Right; 194 up Right; 194 down Up; 234 up Up" },
        { "egg-ballpit-02", "BallPit", "1 down Right; 319 down Up; 349 up Up; 495 up Right; 495 down Up; 535 up Up" },
        { "egg-ballpit-03", "BallPit", "1 down Right; 319 down Up; 349 up Up; 569 up Right; 569 down Up; 609 up Up" },
        { "egg-cakeland-01", "CakeLand", "1 down Right; 77 up Right; 77 down Up; 117 up Up" },
        { "egg-cakeland-02", "CakeLand", "1 down Right; 113 down Up; 141 up Up; 171 down Up; 199 up Up; 231 down Up; 259 up Up; 281 up Right" },
        { "egg-cakeland-03", "CakeLand", "1 down Right; 126 down Up; 156 up Up; 451 down Up; 481 up Up; 509 up Right; 509 down Up; 549 up Up" },
        { "egg-castle-01", "Castle", "1 down Right; 62 up Right; 62 down Up; 102 up Up" },
        { "egg-castle-02", "Castle", "1 down Right; 227 up Right; 227 down Up; 267 up Up" },
        { "egg-castle-03", "Castle", "1 down Right; 246 down Up; 276 up Up; 561 down Up; 591 up Up; 661 down Up; 691 up Up; 753 down Up; 783 up Up; 794 up Right; 794 down Up; 834 up Up" },
        { "egg-forest-01", "Forest", "1 down Right; 92 up Right; 92 down Up; 132 up Up" },
        { "egg-forest-02", "Forest", "1 down Right; 251 down Up; 281 up Up; 321 down Up; 341 up Up; 345 down Up; 415 up Up; 425 up Right" },
        { "egg-forest-03", "Forest", "1 down Right; 251 down Up; 281 up Up; 376 down Up; 406 up Up; 763 down Up; 793 up Up; 893 up Right" },
        { "egg-hauntedhouse-01", "HauntedHouse", "1 down Right; 204 down Up; 234 up Up; 463 up Right; 463 down Up; 503 up Up" },
        { "egg-hauntedhouse-02", "HauntedHouse", "1 down Right; 204 down Up; 234 up Up; 547 down Up; 577 up Up; 589 down Up; 709 up Up; 709 up Right" },
        { "egg-hauntedhouse-03", "HauntedHouse", "1 down Right; 191 down Up; 211 up Up; 215 down Up; 320 up Up; 491 down Up; 641 up Up; 641 up Right" },
        { "egg-igloo-01", "Igloo", "1 down Right; 122 up Right; 122 down Up; 162 up Up" },
        { "egg-igloo-02", "Igloo", "1 down Right; 313 down Up; 343 up Up; 360 down Up; 395 up Up; 411 up Right" },
        { "egg-igloo-03", "Igloo", "1 down Right; 323 down Up; 353 up Up; 544 up Right; 604 down Right; 656 down Up; 726 up Up; 726 up Right" },
        { "egg-mine-01", "Mine", "1 down Right; 77 up Right; 77 down Up; 117 up Up" },
        { "egg-mine-02", "Mine", "1 down Right; 189 up Right; 199 down S; 200 up S; 221 down S; 222 up S; 243 down Right; 288 up Right" },
        { "egg-mine-03", "Mine", "1 down Right; 276 down Up; 306 up Up; 420 up Right; 420 down D; 421 up D; 432 down W; 433 up W; 444 down Right; 517 up Right; 522 down Right; 721 down Up; 751 up Up; 802 up Right" },
        { "egg-hub-01", "Scene1", "1 down Left; 21 up Left; 21 down Up; 61 up Up" },
        { "egg-hub-02", "Scene1", "1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 1195 down Up; 1225 up Up; 1735 down Up; 1765 up Up; 1825 down Up; 1855 up Up; 2068 down Up; 2098 up Up; 2300 down Up; 2330 up Up; 2566 down Up; 2596 up Up; 2655 down Up; 2685 up Up; 2744 down Up; 2774 up Up; 2831 down Up; 2861 up Up; 2959 up Left; 2959 down Up; 2999 up Up" },
        { "egg-hub-03", "Scene1", "1 down Right; 141 down Up; 171 up Up; 463 up Right; 463 down Up; 503 up Up" },
        { "egg-hub-04", "Scene1", "1 down Left; 159 down Up; 189 up Up; 320 up Left; 320 down Up; 322 up Up" },
        { "egg-hub-05", "Scene1", "1 down Left; 118 down Up; 163 up Up; 166 up Left; 176 down Left; 176 down Up; 221 up Up; 227 up Left" },
        { "egg-hub-06", "Scene1", "1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 776 up Left; 776 down Up; 926 up Up; 926 down Right; 967 up Right" },
        { "egg-hub-07", "Scene1", "1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 1195 down Up; 1225 up Up; 1630 up Left; 1630 down Up; 1670 up Up" },
        { "egg-hub-08", "Scene1", "1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 1106 up Left; 1106 down Up; 1146 up Up" },
        { "egg-hub-09", "Scene1", "1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 1195 down Up; 1225 up Up; 1735 down Up; 1765 up Up; 1825 down Up; 1855 up Up; 2068 down Up; 2098 up Up; 2300 down Up; 2330 up Up; 2341 up Left; 2341 down Up; 2381 up Up" },
        { "egg-hub-10", "Scene1", "1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 1195 down Up; 1225 up Up; 1735 down Up; 1765 up Up; 1825 down Up; 1855 up Up; 2068 down Up; 2098 up Left; 2138 up Up" },
        { "egg-hub-11", "Scene1", "1 down Right; 141 down Up; 171 up Up; 1274 down Up; 1304 up Up; 1465 down Up; 1495 up Up; 1742 up Right; 1742 down Up; 1782 up Up" },
        { "egg-hub-12", "Scene1", "1 down Right; 141 down Up; 171 up Up; 1274 down Up; 1304 up Up; 1465 down Up; 1495 up Up; 2084 down Up; 2124 up Up; 2192 up Right" },
        { "egg-scene4-01", "Scene4", "1 down Right; 287 up Right; 487 down Right; 502 up Right" },
        { "egg-scene4-02", "Scene4", "1 down Right; 137 up Right; 137 down Up; 257 up Up; 257 down Right; 326 up Right; 426 down Up; 546 up Up; 546 down Right; 636 up Right; 736 down Up; 856 up Up; 856 down Right; 927 down Up; 957 up Up; 990 up Right" },
        { "egg-scene4-03", "Scene4", "1 down Right; 366 down Up; 396 up Up; 540 up Right; 540 down Up; 660 up Up; 660 down Right; 687 down Up; 717 up Up; 729 up Right" },
        { "egg-scene7-01", "Scene7", "1 down Right; 88 down Up; 118 up Up; 126 up Right; 126 down Up; 166 up Up" },
        { "egg-space-01", "Space", "1 down Right; 84 up Right; 84 down Up; 234 up Up; 264 down Right; 339 up Right" },
        { "egg-space-02", "Space", "1 down Right; 231 down Up; 261 up Up; 490 up Right; 490 down Up; 690 up Up; 720 down Left; 805 up Left" },
        { "egg-threed-01", "ThreeD", "1 down Right; 47 up Right; 47 down Up; 87 up Up" },
        { "egg-threed-02", "ThreeD", "1 down Right; 83 down Up; 108 up Up; 108 up Right; 118 down Right; 132 down Up; 172 up Up; 172 up Right; 182 down Right; 194 down Up; 234 up Up; 234 up Right; 244 down Right; 257 down Up; 297 up Up; 297 up Right; 307 down Right; 313 up Right" },
        { "egg-varrowhouse-01", "VarrowHouse", "1 down Right; 62 up Right; 62 down Up; 102 up Up" },
        { "egg-varrowhouse-02", "VarrowHouse", "1 down Right; 153 down Up; 183 up Up; 244 down Up; 264 up Up; 267 down Up; 372 up Up; 376 up Right" },
        { "egg-volcano-01", "Volcano", "1 down Right; 134 down Up; 164 up Up; 204 up Right" },
        { "egg-volcano-02", "Volcano", "1 down Right; 192 up Right; 192 down Up; 232 up Up" },
        { "egg-volcano-03", "Volcano", "1 down Right; 295 up Right; 385 down Right; 385 down Up; 425 up Up; 425 up Right" },
        { "egg-waterfall-01", "Waterfall", "1 down Right; 129 up Right; 189 down Right; 189 down Up; 249 up Up; 289 up Right" },
        { "egg-waterfall-02", "Waterfall", "1 down Right; 129 up Right; 189 down Right; 189 down Up; 239 up Up; 239 up Right; 274 down Left; 274 down Up; 354 up Up; 384 up Left" },
        { "egg-well-01", "Well", "1 down Right; 107 up Right; 257 down Right; 275 up Right" },
        { "egg-well-02", "Well", "1 down Right; 86 up Right; 86 down Up; 126 up Up" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_egg_is_found_from_the_start_of_its_scene(string egg, string scene, string keys)
    {
        using var game = GameHarness.WithBuildScenes();
        // The mode has to be in place before Boot, so that the scene's objects already start in
        // the egg hunt.
        IConstants.gamemode = "Egg";
        game.Boot(scene);
        // Checked before any key is pressed, so a misspelt key or an egg moved to another scene
        // fails here and not as a route that misses.
        Assert.Contains(game.Engine.Scenes.AllObjects(), o => o.GetComponent<Egg>()?.egg == egg);
        // The rows separate entries with "; " to stay on one line, while the parser reads one
        // entry per line.
        var script = InputScript.Parse(keys.Replace("; ", "\n"));
        // The script counts from frame 1, so the loop does too. It stops as soon as the egg is
        // found, which may leave later entries unplayed; otherwise it runs to the last entry plus
        // Settle. For egg-ballpit-01, whose last entry is at 234, that is at most 294 frames.
        for (int frame = 1; frame <= script.LastFrame + Settle && IConstants.getGlobalVar(egg) != "true"; frame++)
        {
            // The input goes in before the step, so that an entry for a frame is there when that
            // same frame runs.
            script.Feed(game.Engine, frame);
            game.Step();
        }
        // The loop can also end by running out of frames, so the result is read again here. The
        // player's position in the message shows how far the route got before it went wrong.
        Assert.True(IConstants.getGlobalVar(egg) == "true", $"{egg} not found; the player ended at {game.Object("man").Transform.Position}");
        // Guards against a route that finds its egg but strays through a door on the way.
        Assert.Equal(scene, game.Engine.Scenes.ActiveName);
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void Every_counted_egg_of_the_world_has_a_route()
    {
        // Column 0 of a row is the egg key; rows come back as untyped objects, hence the cast.
        var routed = Routes.Select(r => (string)r[0]).ToHashSet(StringComparer.Ordinal);
        List<string> scenes;
        // The names are copied into a list because this harness, and the library with it, is
        // disposed at the end of the statement, before the scenes are booted one by one.
        using (var library = GameHarness.WithBuildScenes()) scenes = library.Engine.Scenes.Library.Names.ToList();
        var missing = new List<string>();
        foreach (var scene in scenes)
        {
            // Each scene gets its own harness and is booted directly, so the eggs seen are those
            // present at its start, with nothing carried over by walking there.
            using var one = GameHarness.WithBuildScenes();
            IConstants.gamemode = "Egg";
            one.Boot(scene);
            // Objects without an Egg give null, which OfType drops. What remains is checked
            // against the routed keys and noted as scene/key. Only the key is compared here; that
            // the row also names the right scene is checked by the other test.
            missing.AddRange(one.Engine.Scenes.AllObjects().Select(o => o.GetComponent<Egg>()?.egg).OfType<string>().Where(e => !routed.Contains(e)).Select(e => $"{scene}/{e}"));
        }
        // The missing eggs of all scenes are gathered first, so one run lists every route still to
        // be written.
        Assert.True(missing.Count == 0, "eggs without a route: " + string.Join(", ", missing));
    }
}
